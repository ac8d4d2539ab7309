namespace Tamblor.Client.UI;

/// <summary>A button that shrinks under a press and swells under the pointer.</summary>
public class AnimatedSmartButton : SmartButton
{
    private const float PressedScale = 0.9f;
    private const float HoverScale = 1.025f;
    private const float StepSeconds = 0.05f;

    private RectTransform? visuals;

    public bool animate = true;

    private Tween tween;

    /// <summary>What is scaled; the button's own rectangle unless another is given.</summary>
    public RectTransform Visuals
    {
        get => visuals ?? RectTransform;
        set => visuals = value;
    }

    protected override void OnPressed() => ScaleTo(PressedScale, StepSeconds, delay: StepSeconds);

    protected override void OnEnter() => ScaleTo(HoverScale, StepSeconds, delay: StepSeconds);

    protected override void OnExit() => ResetScale();

    protected override void OnReleased()
    {
        // A tap too short for the press to show still goes all the way down before it springs back.
        if (animate && IsActiveAndEnabled)
        {
            ScaleTo(PressedScale, Maths.InverseLerp(PressedScale, 1, Visuals.LocalScale.X) * StepSeconds);
            tween.SetOnComplete(ResetScale);
        }
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        tween.Cancel();
        if (animate && Visuals.IsAlive())
        {
            Visuals.LocalScale = Vector3.One;
        }
    }

    private void ResetScale() => ScaleTo(1, StepSeconds);

    private void ScaleTo(float scale, float seconds, float delay = 0)
    {
        if (animate && IsActiveAndEnabled)
        {
            tween.Cancel();
            tween = Tween.Scale(Visuals, Visuals.LocalScale, new Vector3(scale), seconds).SetDelay(delay);
        }
    }
}

/// <summary>A button that changes its sprite while it is held.</summary>
public class SpriteAnimatedSmartButton : AnimatedSmartButton
{
    private Image image = null!;
    private Sprite normalSprite = null!;
    private Sprite pressedSprite = null!;

    public required Image Image { get => image; init => image = value; }

    public required Sprite NormalSprite { get => normalSprite; set => normalSprite = value; }

    public required Sprite PressedSprite { get => pressedSprite; set => pressedSprite = value; }

    protected override void OnPressed()
    {
        image.Sprite = pressedSprite;
        base.OnPressed();
    }

    protected override void OnReleased()
    {
        image.Sprite = normalSprite;
        base.OnReleased();
    }

    protected override void OnEnter()
    {
        if (fire)
        {
            base.OnEnter();
        }
    }

    protected override void OnExit()
    {
        if (fire)
        {
            base.OnExit();
        }
    }
}
