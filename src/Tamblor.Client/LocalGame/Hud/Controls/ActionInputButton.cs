using System.Globalization;

namespace Tamblor.Client.LocalGame;

/// <summary>Reports a press as 1 and a release as 0. Nothing in the local game is aimed, so it is never dragged.</summary>
public class ActionInputButton : TweeningElement, IPointerDownHandler, IPointerUpHandler
{
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.12f;

    public required AbilityButtonParts parts;

    private Action<float>? onInput;
    private ushort actionId;
    private bool canAim;

    public void Setup(Action<float> onButtonInput, ushort abilityId, bool canAimInput)
    {
        (onInput, actionId, canAim) = (onButtonInput, abilityId, canAimInput);
        OnSetup();
    }

    public void SetIcon(Sprite sprite) => parts.iconImage.Sprite = sprite;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        OnPressed();
        onInput?.Invoke(1);
        ScaleTween();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        OnReleased();
        onInput?.Invoke(0);
        if (canAim)
        {
            ScaleTween();
        }
    }

    /// <summary>The action has taken a press, from whichever device.</summary>
    public void ActivateAbility() => OnAbilityActivated();

    public void DeactivateAbility() => OnAbilityDeactivated();

    public void ReactivateAbility()
    {
    }

    protected virtual void OnAbilityActivated()
    {
    }

    protected virtual void OnSetup()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnPressed()
    {
    }

    protected virtual void OnReleased()
    {
    }

    protected virtual void OnAbilityDeactivated()
    {
    }

    protected override void WhenStarted() => OnStarted();

    protected void ScaleTween() =>
        Play(Tween.Scale(parts.holder, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InOutSine));
}

/// <summary>Fills while a swing is wound up.</summary>
public sealed class MeleeActionInputButton : ActionInputButton
{
    public required Image fill;
    public required Sprite pressedSprite;
    public required Sprite releasedSprite;
    public Sprite? cooldownSprite;

    private float currAlpha;

    /// <summary>Follows the charge, at most a whole fill a second.</summary>
    public void SetFill(float elapsed, float maxChannelTime)
    {
        currAlpha = Maths.MoveTowards(currAlpha, Maths.Clamp01(elapsed / maxChannelTime), Time.DeltaTime);
        fill.FillAmount = currAlpha;
    }

    public void ResetFill() => (fill.FillAmount, currAlpha) = (0, 0);

    protected override void OnAbilityActivated() => parts.buttonSprite.Sprite = pressedSprite;

    protected override void OnAbilityDeactivated()
    {
        parts.buttonSprite.Sprite = releasedSprite;
        ResetFill();
        ScaleTween();
    }
}

/// <summary>The special ability's button, which counts its cooldown down.</summary>
public sealed class AnimalActionInputButton : ActionInputButton
{
    private const float SpentScale = 0.8f;
    private const float SpentAlpha = 0.65f;
    private const float ShortestCountedCooldown = 0.1f;

    public required Image fill;
    public required Image glow;
    public required Label durationText;
    public required Sprite releasedSprite;
    public required Sprite cooldownSprite;
    public Sprite? pressedSprite;

    /// <summary>A count of charges, where a layout has one.</summary>
    public SceneObject? counterIcon;
    public Image? counterFill;
    public Label? counterText;

#pragma warning disable CS0649 // Set for characters that can die with their ability running; the local game has none.
    public bool playerIsDead;
    public bool shouldUpdate;
#pragma warning restore CS0649

    private float currAlpha;

    private Transform iconTransform => parts.iconImage.Transform;

    public void ResetButton()
    {
        glow.Show(true);
        fill.Show(false);
        parts.buttonSprite.Sprite = releasedSprite;
        durationText.Text = "";
        SetCharges(0);
    }

    public void SetCharges(int count)
    {
        counterIcon?.SetActive(count > 0);
        counterText?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetState(bool pressed, bool isActive)
    {
        glow.Show(!isActive || pressed);
        fill.Show(isActive);
        parts.buttonSprite.Sprite = pressed && pressedSprite is { } down ? down : isActive ? cooldownSprite : releasedSprite;
        iconTransform.LocalScale = new Vector3(isActive ? SpentScale : 1);
        parts.iconImage.Color = Color.White.WithAlpha(isActive ? SpentAlpha : 1);
    }

    public void SetActivation(float cooldown, float activationDuration, float remainingActivationDuration)
    {
        SetState(false, remainingActivationDuration > 0);
        if (remainingActivationDuration > 0)
        {
            Follow((cooldown + remainingActivationDuration) / (cooldown + activationDuration));
            durationText.Text = MathF.Ceiling(cooldown + remainingActivationDuration).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>With nothing remaining, it looks ready.</summary>
    public void SetCooldown(float cooldown, float remainingCooldown, float activationDuration)
    {
        SetState(false, remainingCooldown > 0);
        if (remainingCooldown > 0)
        {
            // It eases in at the start of a cooldown, and then follows it down.
            Follow(remainingCooldown / (cooldown + activationDuration));
            durationText.Text = cooldown < ShortestCountedCooldown ? "" : MathF.Ceiling(remainingCooldown).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnAbilityDeactivated() => SetState(false, false);

    protected override void WhenEnabled() => ResetButton();

    private void Follow(float target)
    {
        currAlpha = Maths.MoveTowards(currAlpha, target, Time.DeltaTime);
        fill.FillAmount = currAlpha;
    }
}
