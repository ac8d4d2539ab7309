namespace Tamblor.Client.Match;

/// <summary>What floats over a battle royale player, in red for a rival. It keeps out of the way until the dive is over.</summary>
public class BattleRoyalePlayerEntityUI : PlayerEntityGUI
{
    private const float AppearSeconds = 0.35f;
    private const float SettleSeconds = 0.01f;

    public required SceneObject brHolder;

    protected override void OnInit(GameEntity target)
    {
        ShowUI();
        base.OnInit(target);
        DynamicAction.Do(() => brHolder.SetActive(false), SettleSeconds);
    }

    protected override void OnRealInit()
    {
        bool isEnemy = IsEnemyOfLocalPlayer();
        SetSideLook(isEnemy);
        SetAnimalBackground(GetAnimalBgSprite((entity as PlayerEntity)?.animal ?? Animal.None, isEnemy));
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    /// <summary>To somebody who only watches, nobody is an enemy.</summary>
    protected bool IsEnemyOfLocalPlayer() => LocalPlayer.ControlledAs<GameEntity>() is { } own && entity.IsEnemyOf(own);

    /// <summary>Red health and name for a rival, green health and the own colour for everybody else.</summary>
    protected void SetSideLook(bool isEnemy)
    {
        SetHealthSprite(isEnemy ? "health-bar-red" : "health-bar-green");
        SetNameColor(isEnemy ? ColorDatabase.TeamEnemy : ColorDatabase.TeamSelf);
    }

    protected virtual void ShowUI()
    {
        brHolder.SetActive(true);
        ShowNameOnly(false);
    }

    protected virtual void GameFinished() => brHolder.SetActive(true);

    protected virtual void OnStageChanged(CommonLogic.StageData data)
    {
        switch (data.currentStage)
        {
            case Stage.Started:
                DynamicAction.Do(ShowUI, AppearSeconds);
                break;
            case Stage.Finished:
                GameFinished();
                break;
            default:
                brHolder.SetActive(false);
                break;
        }
    }
}
