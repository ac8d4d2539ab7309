namespace Tamblor.Client.Match;

/// <summary>A name alone, with the bomb and melee bars over the user's own player. No health or numbers show in this mode.</summary>
public sealed class BattleRoyaleVarnelPlayerEntityUI : BattleRoyalePlayerEntityUI
{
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
    protected override void OnStageChanged(StageData data)
    {
        if (entity is not BattleRoyaleVarnelPlayerEntity)
        {
            return;
        }

        SetSideLook(IsEnemyOfLocalPlayer());
        base.OnStageChanged(data);
    }

    protected override void ShowUI() => ShowName(onlyName: false);

    protected override void GameFinished() => ShowName(onlyName: true);

    protected override PlayerEventText? SpawnDamageText(string text, Color color) => null;

    private void ShowName(bool onlyName)
    {
        brHolder.SetActive(true);
        if (entity.IsControlledByLocalPlayer())
        {
            bombIndicatorUI.Show(!onlyName);
            meleeChargeIndicatorUI.Show(!onlyName);
        }
    }
}
