/*
 * Switches the particle object on for the Opening stage and off for any other, following stage
 * changes from creation until destruction.
 */
namespace Tamblor.Client.UI;

/// <summary>Speed lines around the camera while the players fall into the arena.</summary>
public sealed class BattleRoyaleSpeedLineEffect : Behaviour
{
    public required ParticleSystem particle;

    protected override void WhenCreated() => GameEvents.OnStageChanged.Subscribe(OnStageChanged);

    protected override void WhenDestroyed() => GameEvents.OnStageChanged.Unsubscribe(OnStageChanged);

    private void OnStageChanged(CommonLogic.StageData data)
    {
        var isFalling = data.currentStage == Stage.Opening;
        if (isFalling)
        {
            // The current camera is looked up at each fall, so the lines follow whichever one is
            // in use then.
            Transform.SetParent(GameCamera.current.Transform);
        }

        particle.SceneObject.SetActive(isFalling);
    }
}
