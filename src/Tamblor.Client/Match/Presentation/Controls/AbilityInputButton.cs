namespace Tamblor.Client.Match;

/// <summary>What an ability's button is made of.</summary>
/// <param name="holder">Follows the aiming finger, from the middle of the button.</param>
/// <param name="joystickArea">Shows while an aim is dragged; a button may do without.</param>
/// <param name="bindingText">The key that works the button; its hint writes it.</param>
public sealed record AbilityButtonParts(RectTransform holder, Image buttonSprite, Image iconImage, Image? joystickArea, Label? bindingText = null);

/// <summary>
/// Reports presses and releases, and offers the way that it is dragged as an aim. What they do is up to the ability.
/// Any pointer presses it, whichever button it is.
/// </summary>
public abstract class AbilityInputButton : TweeningElement, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string DeadzoneSetting = "ability-input-mobile-deadzone";
    public const int DefaultDeadzone = 10;
    private const int LargestDeadzone = 100;
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.12f;

    /// <summary>The aim outlasts the release, because the tick that fires on it comes later.</summary>
    private const float AimLingerSeconds = 0.1f;

    public required AbilityButtonParts parts;
    public float aimRange = 80;

    private DynamicAction? delayedPointerResetAction;
    private Ability? ability;
    private Vector2 uiStartPos;
    private Vector2 pressPosition;
    private float deadzone;
    private Tween scaleTween;

    public Label? bindingText => parts.bindingText;

    public Image buttonSprite => parts.buttonSprite;

    public Image? joystickArea => parts.joystickArea;

    public Image iconImage => parts.iconImage;

    public RectTransform holder => parts.holder;

    /// <summary>A finger's aim beats the mouse's and the gamepad's.</summary>
    public int Priority => int.MaxValue;

    protected CommonPlayerEntity? player { get; private set; }

    /// <summary>The match's camera, as it was when the button started.</summary>
    protected Camera? cam { get; private set; }

    protected Vector2 sampledAimInput { get; set; }

    public Vector2 GetCurrentRawDirection() => sampledAimInput.Normalized();

    public void SetIcon(Sprite sprite) => parts.iconImage.Sprite = sprite;

    public void Setup(Ability ability, CommonPlayerEntity player)
    {
        delayedPointerResetAction = DynamicAction.Do(ResetPointer, AimLingerSeconds).Stop();
        (this.ability, this.player) = (ability, player);
        player.OnAbilitySetToCooldown += OnAbilitySetToCooldown;
        ability.OnActivation += OnAbilityActivated;
        ability.OnDeactivation += OnAbilityDeactivated;
        GameLog.Error($"Initialized ability {ability}".LogColor("cyan"));
        deadzone = Math.Clamp(Settings.LoadInt(DeadzoneSetting, DefaultDeadzone), 0, LargestDeadzone);
        GameEvents.OnPreGameOver.AddListener(Unhook);
        OnSetup(ability);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (ability is not null)
        {
            delayedPointerResetAction!.Invalidate();
            GameEvents.OnUIAbilityInput.Invoke(ability, 1);
            UpdatePointer(pressPosition = eventData.Position);
            Pop();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (ability is null)
        {
            return;
        }

        GameEvents.OnUIAbilityInput.Invoke(ability, 0);
        DynamicAction.Restart(delayedPointerResetAction!);
        if (CanAim)
        {
            Pop();
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (ability is not null && CanAim)
        {
            UpdatePointer(eventData.Position);
        }
    }

    /// <summary>Whether a drag aims. A button that does not say otherwise keeps what its scene gave it.</summary>
    public virtual bool CanAim { get; set; }

    protected abstract void OnAbilityActivated(Ability activated);

    protected abstract void OnSetup(Ability bound);

    protected virtual void OnStarted()
    {
    }

    protected abstract void OnAbilityDeactivated(Ability deactivated);

    protected override void WhenStarted()
    {
        cam = GameCamera.current;
        OnStarted();
        uiStartPos = parts.holder.AnchoredPosition;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Unhook();
    }

    private void Unhook()
    {
        ability?.OnActivation -= OnAbilityActivated;
        ability?.OnDeactivation -= OnAbilityDeactivated;
    }

    // Only the button of the ability that cools down shows it: the others would look pressed.
    private void OnAbilitySetToCooldown(Ability cooling)
    {
        if (cooling == ability)
        {
            OnAbilityActivated(cooling);
        }
    }

    private void UpdatePointer(Vector2 position)
    {
        var pull = position - pressPosition;
        bool isAiming = pull.Length() > deadzone;
        parts.joystickArea?.Enabled = isAiming;
        sampledAimInput = isAiming ? Maths.ClampLength(pull / Canvas.ScaleFactor, aimRange) : Vector2.Zero;
        parts.holder.AnchoredPosition = uiStartPos + sampledAimInput;
    }

    private void ResetPointer()
    {
        parts.holder.AnchoredPosition = Vector2.Zero;
        parts.joystickArea?.Enabled = false;
        sampledAimInput = Vector2.Zero;
    }

    private void Pop() =>
        scaleTween = Play(Tween.Scale(parts.holder, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InOutSine));
}

/// <summary>It has no state to show: the bombs that are left are over the player's head.</summary>
public sealed class BombAbilityButton : AbilityInputButton
{
    private ClientBombAbility? bombAbility;

    protected override void OnAbilityActivated(Ability activated)
    {
    }

    protected override void OnSetup(Ability bound) => bombAbility = bound as ClientBombAbility;

    protected override void OnAbilityDeactivated(Ability deactivated)
    {
    }
}
