namespace Tamblor.Client.Match;

/// <summary>The melee button, which fills while a swing is wound up.</summary>
public sealed class MeleeAbilityButton : AbilityInputButton, IDirectionalAimProvider
{
    public required Image fill;
    public required Sprite pressedSprite;
    public required Sprite releasedSprite;

    /// <summary>The look of a spent button, which a swing never takes.</summary>
    public Sprite? cooldownSprite;

    private ClientMeleeAbility? meleeAbility;
    private float currAlpha;
    private bool isCharging;

    public override bool CanAim => true;

    protected override void OnSetup(Ability bound)
    {
        meleeAbility = bound as ClientMeleeAbility;
        bound.OnReactivation += OnAbilityDeactivated;
        GameEvents.OnExternalDirectionalAimProviderInit.Invoke(this, clear: false);
    }

    protected override void OnAbilityActivated(Ability activated) =>
        (parts.buttonSprite.Sprite, isCharging, currAlpha) = (pressedSprite, true, 0);

    protected override void OnAbilityDeactivated(Ability deactivated) =>
        (parts.buttonSprite.Sprite, isCharging, fill.FillAmount) = (releasedSprite, false, 0);

    // The fill rises with the swing's wind-up, by no more than a whole bar a second.
    protected override void EachFrame()
    {
        if (!isCharging || meleeAbility is not { } melee)
        {
            return;
        }

        if (melee.State != AbilityState.Active)
        {
            isCharging = false;
            return;
        }

        currAlpha = Maths.MoveTowards(currAlpha, Maths.Clamp01(melee.elapsedTime / melee.MaxChannelTime), Time.DeltaTime);
        fill.FillAmount = currAlpha;
    }
}
