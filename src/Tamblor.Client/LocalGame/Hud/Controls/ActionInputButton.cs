using System.Globalization;

namespace Tamblor.Client.LocalGame;

/// <summary>
/// Reports a press as 1 and a release as 0, and can offer the way that it is dragged as an aim. The local game sets every button
/// up with aiming off, so there a button only pops when pressed and sits still.
/// </summary>
public class ActionInputButton : TweeningElement, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int LargestDeadzone = 100;
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.12f;
    private const float PointerResetSeconds = 0.1f;
    private const float NoPull = 0.00001f;

    public required AbilityButtonParts parts;

    /// <summary>The key or button that the action is bound to, where a layout shows one.</summary>
    public Label? bindingText;

    /// <summary>How far a drag moves the button, in reference pixels; made into screen pixels once the button runs.</summary>
    public float aimRange = 80;

    protected float deadzone;
    protected Vector2 uiStartPos;
    protected Vector2 pressPosition;
    protected Vector2 sampledAimInput;
    protected DynamicAction? delayedPointerResetAction;
    protected Action<float>? onInput;
    protected ushort actionId;
    protected bool canAim;
    protected Tween scaleTween;

    public Image buttonSprite => parts.buttonSprite;

    public Image? joystickArea => parts.joystickArea;

    public Image iconImage => parts.iconImage;

    public RectTransform holder => parts.holder;

    public void Setup(Action<float> onButtonInput, ushort abilityId, bool canAimInput)
    {
        (onInput, actionId, canAim) = (onButtonInput, abilityId, canAimInput);
        delayedPointerResetAction = DynamicAction.Do(ResetPointer, PointerResetSeconds).Stop();
        deadzone = Math.Clamp(Settings.LoadInt(AbilityInputButton.DeadzoneSetting, AbilityInputButton.DefaultDeadzone), 0, LargestDeadzone);
        OnSetup();
    }

    public void SetIcon(Sprite sprite) => iconImage.Sprite = sprite;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        OnPressed();
        delayedPointerResetAction?.Invalidate();
        onInput?.Invoke(1);
        pressPosition = eventData.Position;
        UpdatePointer(eventData.Position);
        ScaleTween();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        OnReleased();
        onInput?.Invoke(0);
        if (delayedPointerResetAction is not null)
        {
            DynamicAction.Restart(delayedPointerResetAction);
        }

        if (canAim)
        {
            ScaleTween();
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (canAim)
        {
            UpdatePointer(eventData.Position);
        }
    }

    /// <summary>The action has taken a press, from whichever device.</summary>
    public void ActivateAbility() => OnAbilityActivated();

    public void DeactivateAbility() => OnAbilityDeactivated();

    public void ReactivateAbility()
    {
    }

    /// <summary>Moves the button after the pointer, no further than its range, once the pull is past the dead zone.</summary>
    public void UpdatePointer(Vector2 position)
    {
        var pull = position - pressPosition;
        float length = pull.Length();
        var direction = length > NoPull ? pull / length : Vector2.Zero;
        bool aiming = length > deadzone;
        joystickArea?.Enabled = aiming;
        sampledAimInput = aiming ? direction * Math.Clamp(length, -aimRange, aimRange) : Vector2.Zero;
        holder.AnchoredPosition = uiStartPos + sampledAimInput;
    }

    public void ResetPointer()
    {
        holder.AnchoredPosition = Vector2.Zero;
        joystickArea?.Enabled = false;
        sampledAimInput = Vector2.Zero;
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

    /// <summary>The dragged direction, for a button that offers its aim.</summary>
    protected Vector2 RawAimDirection() =>
        sampledAimInput.Length() > NoPull ? Vector2.Normalize(sampledAimInput) : Vector2.Zero;

    protected override void WhenStarted()
    {
        if (SceneObject.GetInParents<Canvas>() is not null)
        {
            aimRange *= Canvas.ScaleFactor;
        }

        OnStarted();
        uiStartPos = holder.AnchoredPosition;
    }

    // A reset still pending when the controls go would otherwise come to a button that is no more.
    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        delayedPointerResetAction?.Invalidate();
    }

    protected void ScaleTween()
    {
        scaleTween.Cancel();
        holder.LocalScale = new Vector3(PopScale);
        scaleTween = Play(Tween.Scale(holder, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InOutSine));
    }
}

/// <summary>Fills while a swing is wound up.</summary>
public sealed class MeleeActionInputButton : ActionInputButton, IDirectionalAimProvider
{
    public required Image fill;
    public required Sprite pressedSprite;
    public required Sprite releasedSprite;
    public Sprite? cooldownSprite;

    private float currAlpha;

    public int Priority => int.MaxValue;

    public Vector2 GetCurrentRawDirection() => RawAimDirection();

    /// <summary>Follows the charge, at most a whole fill a second.</summary>
    public void SetFill(float elapsed, float maxChannelTime)
    {
        currAlpha = Maths.MoveTowards(currAlpha, Maths.Clamp01(elapsed / maxChannelTime), Time.DeltaTime);
        fill.FillAmount = currAlpha;
    }

    public void ResetFill() => (fill.FillAmount, currAlpha) = (0, 0);

    protected override void OnAbilityActivated() => buttonSprite.Sprite = pressedSprite;

    protected override void OnAbilityDeactivated()
    {
        buttonSprite.Sprite = releasedSprite;
        ResetFill();
        ScaleTween();
    }
}

/// <summary>The special ability's button, which counts its cooldown down.</summary>
public sealed class AnimalActionInputButton : ActionInputButton, IDirectionalAimProvider
{
    private const float SpentScale = 0.8f;
    private const float SpentAlpha = 0.65f;
    private const float ShortestCountedCooldown = 0.1f;

    public required Image fill;
    public required Image glow;
    public required Label durationText;
    public Sprite? pressedSprite;
    public required Sprite releasedSprite;
    public required Sprite cooldownSprite;

    /// <summary>A count of charges, where a layout has one.</summary>
    public SceneObject? counterIcon;
    public Image? counterFill;
    public Label? counterText;

    private float currAlpha;

#pragma warning disable CS0649 // Set for characters that can die with their ability running; the local game has none.
    public bool playerIsDead;
    public bool shouldUpdate;
#pragma warning restore CS0649

    public int Priority => int.MaxValue;

    private Transform iconTransform => iconImage.Transform;

    public Vector2 GetCurrentRawDirection() => RawAimDirection();

    public void ResetButton()
    {
        glow.Show(true);
        fill.Show(false);
        buttonSprite.Sprite = releasedSprite;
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
        buttonSprite.Sprite = pressed && pressedSprite is { } down ? down : isActive ? cooldownSprite : releasedSprite;
        iconTransform.LocalScale = new Vector3(isActive ? SpentScale : 1);
        iconImage.Color = Color.White.WithAlpha(isActive ? SpentAlpha : 1);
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
