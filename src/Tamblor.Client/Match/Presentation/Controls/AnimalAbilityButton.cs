/*
 * Draws the special ability's button from two sources. Each frame it polls the bound ability's
 * state for the sprites, the glow, the icon's look and the cooldown dial, while the charge number
 * changes only on events. Setup in the base class calls OnSetup, which must store the ability
 * before anything else here works; until then the frame update returns early and dragging does not
 * aim. Abilities without charges hide the counter and leave the charge fields null, which turns
 * the charge methods into no-ops.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// The special ability's button, with its cooldown and its charges. The count of charges is written when the button is bound, when a
/// charge comes back, when the player respawns, when a use ends and, at its full, when the button shows again.
/// </summary>
public sealed class AnimalAbilityButton : AbilityInputButton, IDirectionalAimProvider
{
    private const float SpentScale = 0.8f;
    private static readonly Color SpentColor = Color.White.WithAlpha(0.65f);

    public required Image fill;
    public required Image glow;
    public required Label durationText;
    public required Sprite pressedSprite;
    public required Sprite releasedSprite;
    public required Sprite cooldownSprite;
    public required SceneObject counterIcon;
    public required Image counterFill;
    public required Label counterText;

    private Ability? animalAbility;
    private IChargeAbility? animalChargeAbility;
    private IChargeUI? ichargeUi;
    private bool shouldUpdate;
    private bool isRecastable;
    /// <summary>
    /// The largest remaining cooldown seen during the current cooldown, which serves as the dial's
    /// full mark; 0 when none is being measured.
    /// </summary>
    private float fullCooldown;

    /// <summary>The icon, which shrinks and fades while the ability is spent.</summary>
    public Image iconTransform => parts.iconImage;

    /// <summary>
    /// Asks the ability each time, and is false while none is bound.
    /// </summary>
    public override bool CanAim => animalAbility?.SamplesInput == true;

    protected override void OnSetup(Ability bound)
    {
        animalAbility = bound;
        if (bound is IChargeAbility charges)
        {
            SetupCharges(bound, charges);
        }
        else
        {
            counterIcon.SetActive(false);
        }

        isRecastable = bound is IRecastableAbility;

        // Reads the ability stored above, so this has to come after that assignment. Only an
        // ability that samples input is announced as an aim provider.
        if (CanAim)
        {
            GameEvents.OnExternalDirectionalAimProviderInit.Invoke(this, clear: false);
        }
    }

    /// <summary>
    /// The base class also calls this when the ability goes on cooldown. Zeroing the full mark lets
    /// the next frame measure the new cooldown afresh, even if it is shorter than the last.
    /// </summary>
    protected override void OnAbilityActivated(Ability activated) => (sampledAimInput, fullCooldown) = (Vector2.Zero, 0);

    protected override void OnAbilityDeactivated(Ability deactivated) => ShowCharges();

    protected override void WhenEnabled()
    {
        if (animalChargeAbility is { } charges)
        {
            counterText.SetNumber(charges.MaxCharges);
        }
    }

    // Drawn from the ability's state, so that it is right however long the panel was hidden.
    protected override void EachFrame()
    {
        if (animalAbility is not { } ability)
        {
            return;
        }

        bool isCooling = ability.State == AbilityState.Inactive;
        bool isSpent = isCooling || ability.State == AbilityState.Active;
        // An active ability that can be used again keeps the released sprite, though its icon
        // still shrinks as spent.
        bool canRecast = !isCooling && isRecastable && ability.CanActivate;
        parts.buttonSprite.Sprite = isSpent && !canRecast ? cooldownSprite : releasedSprite;
        iconTransform.Transform.LocalScale = new Vector3(isSpent ? SpentScale : 1);
        iconTransform.Color = isCooling ? SpentColor : Color.White;
        glow.Show(!isCooling);
        fill.Show(isCooling);
        durationText.Show(isCooling);
        // The total is not asked for but learnt: the maximum holds the highest value while the
        // remainder falls. Leaving the cooldown resets it to 0, which also keeps the division
        // below from running.
        fullCooldown = isCooling ? MathF.Max(fullCooldown, ability.RemainingCooldown) : 0;
        if (fullCooldown > 0)
        {
            // With a full mark of 8 and 2 seconds left the dial stands at 0.25. The number rounds
            // up, so 1.2 seconds reads as 2 and 0 does not appear before the time is up.
            fill.FillAmount = Maths.Clamp01(ability.RemainingCooldown / fullCooldown);
            durationText.SetNumber((int)MathF.Ceiling(ability.RemainingCooldown));
        }

        if (shouldUpdate && ichargeUi is { } recharge)
        {
            counterFill.FillAmount = recharge.GetNormalizedCharge();
        }
    }

    private void SetupCharges(Ability bound, IChargeAbility charges)
    {
        (animalChargeAbility, ichargeUi) = (charges, bound as IChargeUI);
        // Charges may come without a progress source; the counter's fill is then left as it is.
        shouldUpdate = ichargeUi is not null;
        counterIcon.SetActive(true);
        ShowCharges();
        charges.OnRecharged += ShowCharges;
        if (bound.Player is CommonPlayerEntity owner)
        {
            // A respawn may change the charges without a recharge event, so the number is read
            // again.
            owner.onRespawn.AddListener(_ => ShowCharges());
        }
    }

    private void ShowCharges()
    {
        if (animalChargeAbility is { } charges)
        {
            counterText.SetNumber(charges.CurrentCharges);
        }
    }
}
