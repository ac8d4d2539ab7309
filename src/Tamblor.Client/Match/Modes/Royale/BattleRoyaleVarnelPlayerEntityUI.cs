namespace Tamblor.Client.Match;

/// <summary>A name alone, with the bomb and melee bars over the user's own player. No health or numbers show in this mode.</summary>
public sealed class BattleRoyaleVarnelPlayerEntityUI : BattleRoyalePlayerEntityUI
{
    /// <summary>The parts of the widget that come and go with the stages.</summary>
    public SceneObject varnelHolder => brHolder;

    public override void OnHealed(ushort amount)
    {
    }

    // The edition's widget starts as a plain player's does, without the battle royale's brief showing of its parts.
    protected override void OnInit(GameEntity target)
    {
    }

    protected override void OnRealInit()
    {
        animalBg.Show(false);
        healthUI.Show(false);
        abilityIndicatorUI.Show(false);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    // The sides are looked at again at every stage, not once at the start.
    protected override void OnStageChanged(CommonLogic.StageData data)
    {
        if (entity is not BattleRoyaleVarnelPlayerEntity)
        {
            return;
        }

        SetSideLook(IsEnemyOfLocalPlayer());
        base.OnStageChanged(data);
    }

    /// <summary>Only the user's own widget carries the charge bars, which show unless the name is to stand alone.</summary>
    public void ShowName(bool onlyName)
    {
        if (entity.IsControlledByLocalPlayer())
        {
            bombIndicatorUI.Show(!onlyName);
            meleeChargeIndicatorUI.Show(!onlyName);
        }
    }

    protected override void ShowUI()
    {
        varnelHolder.SetActive(true);
        ShowName(onlyName: false);
    }

    protected override void GameFinished()
    {
        varnelHolder.SetActive(true);
        ShowName(onlyName: true);
    }

    protected override PlayerEventText? SpawnDamageText(string text, Color color) => null;
}
