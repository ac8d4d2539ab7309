namespace Tamblor.Client.Match;

/// <summary>The special ability's button, with its cooldown and its charges.</summary>
public sealed class AnimalAbilityButton : AbilityInputButton
{
    private const float SpentScale = 0.8f;
    private static readonly Color SpentColor = Color.White.WithAlpha(0.65f);

    public required Image fill;
    public required Image glow;
    public required Label durationText;
    public required Sprite releasedSprite;
    public required Sprite cooldownSprite;
    public required SceneObject counterIcon;
    public required Image counterFill;
    public required Label counterText;

    private Ability? animalAbility;
    private float fullCooldown;

    protected override bool CanAim => animalAbility?.SamplesInput == true;

    protected override void OnSetup(Ability bound)
    {
        animalAbility = bound;
        counterIcon.SetActive(bound is IChargeAbility);
    }

    protected override void OnAbilityActivated(Ability activated) => (sampledAimInput, fullCooldown) = (Vector2.Zero, 0);

    // Drawn from the ability's state, so that it is right however long the panel was hidden.
    protected override void EachFrame()
    {
        if (animalAbility is not { } ability)
        {
            return;
        }

        bool isCooling = ability.State == AbilityState.Inactive;
        bool isSpent = isCooling || ability.State == AbilityState.Active;
        bool canRecast = !isCooling && ability is IRecastableAbility && ability.CanActivate;
        parts.buttonSprite.Sprite = isSpent && !canRecast ? cooldownSprite : releasedSprite;
        parts.iconImage.Transform.LocalScale = new Vector3(isSpent ? SpentScale : 1);
        parts.iconImage.Color = isCooling ? SpentColor : Color.White;
        glow.Show(!isCooling);
        fill.Show(isCooling);
        durationText.Show(isCooling);
        fullCooldown = isCooling ? MathF.Max(fullCooldown, ability.RemainingCooldown) : 0;
        if (fullCooldown > 0)
        {
            fill.FillAmount = Maths.Clamp01(ability.RemainingCooldown / fullCooldown);
            durationText.SetNumber((int)MathF.Ceiling(ability.RemainingCooldown));
        }

        if (ability is IChargeAbility charges)
        {
            counterText.SetNumber(charges.CurrentCharges);
            counterFill.FillAmount = ability is IChargeUI recharge ? recharge.GetNormalizedCharge() : 0;
        }
    }
}
