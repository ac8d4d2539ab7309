namespace Tamblor.Client.Match;

/// <summary>The melee button, which fills while a swing is wound up.</summary>
public sealed class MeleeAbilityButton : AbilityInputButton
{
    public required Image fill;
    public required Sprite pressedSprite;
    public required Sprite releasedSprite;

    private MeleeAbility? charging;
    private float elapsedTime;

    protected override bool CanAim => true;

    protected override void OnSetup(Ability bound) => bound.OnReactivation += OnAbilityDeactivated;

    protected override void OnAbilityActivated(Ability activated) =>
        (charging, elapsedTime, fill.FillAmount, parts.buttonSprite.Sprite) = ((MeleeAbility)activated, 0, 0, pressedSprite);

    protected override void OnAbilityDeactivated(Ability deactivated) =>
        (charging, fill.FillAmount, parts.buttonSprite.Sprite) = (null, 0, releasedSprite);

    protected override void EachFrame()
    {
        if (charging?.State == AbilityState.Active)
        {
            elapsedTime += Time.DeltaTime;
            fill.FillAmount = Maths.MoveTowards(fill.FillAmount, Maths.Clamp01(elapsedTime / charging.MaxChannelTime), Time.DeltaTime);
        }
        else if (charging is not null)
        {
            OnAbilityDeactivated(charging);
        }
    }
}
