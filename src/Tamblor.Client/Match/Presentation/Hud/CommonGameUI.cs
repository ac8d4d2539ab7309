namespace Tamblor.Client.Match;

/// <summary>A piece of the HUD that keeps out of the intro's way.</summary>
public abstract class CommonGameUI : GameUI
{
    public required RectTransform holder;

    protected override void ActivateUI() => GameEvents.OnStageChanged.Subscribe(StageChanged);

    protected virtual void OnStageChanged(CommonLogic.StageData data)
    {
    }

    public void StageChanged(CommonLogic.StageData data)
    {
        holder.SceneObject.SetActive(data.currentStage != Stage.Intro);
        OnStageChanged(data);
    }
}
