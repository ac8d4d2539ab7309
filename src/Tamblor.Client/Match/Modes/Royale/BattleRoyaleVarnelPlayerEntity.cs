namespace Tamblor.Client.Match;

/// <summary>A player without a special ability: its swing stands in for one, and all characters are equally fast.</summary>
public class BattleRoyaleVarnelPlayerEntity : BattleRoyalePlayerEntity
{
    protected override bool HasSpecialAbility => false;

    protected override void InitializeAbilities(AbilityConfigurationState configurationState)
    {
        baseSpeed = VarnelMovement.BaseSpeed;
        base.InitializeAbilities(configurationState);
    }

    // Nothing bounces in this mode: the server keeps its players out of water and blocks.
    protected override void HandleClippingWithMapObject(MapCell cell)
    {
    }
}
