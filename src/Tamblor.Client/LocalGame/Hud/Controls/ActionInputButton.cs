namespace Tamblor.Client.LocalGame;

/// <summary>Reports a press as 1 and a release as 0. Nothing in the local game is aimed, so it is never dragged.</summary>
public class ActionInputButton : TweeningElement, IPointerDownHandler, IPointerUpHandler
{
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.12f;

    public required AbilityButtonParts parts;

    private Action<float>? onInput;

    public void Setup(Action<float> onButtonInput) => onInput = onButtonInput;

    public void SetIcon(Sprite sprite) => parts.iconImage.Sprite = sprite;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            onInput?.Invoke(1);
            ScaleTween();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            onInput?.Invoke(0);
        }
    }

    /// <summary>The action has taken a press, from whichever device.</summary>
    public virtual void ActivateAbility()
    {
    }

    public virtual void DeactivateAbility()
    {
    }

    protected void ScaleTween() =>
        Play(Tween.Scale(parts.holder, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InOutSine));
}

/// <summary>Fills while a swing is wound up.</summary>
public sealed class MeleeActionInputButton : ActionInputButton
{
    public required Image fill;
    public required Sprite pressedSprite;
    public required Sprite releasedSprite;

    public void SetFill(float charge) => fill.FillAmount = Maths.MoveTowards(fill.FillAmount, charge, Time.DeltaTime);

    public override void ActivateAbility() => parts.buttonSprite.Sprite = pressedSprite;

    public override void DeactivateAbility()
    {
        ResetFill();
        ScaleTween();
    }

    protected override void WhenEnabled() => ResetFill();

    private void ResetFill() => (parts.buttonSprite.Sprite, fill.FillAmount) = (releasedSprite, 0);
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

    /// <summary>With nothing remaining, it looks ready.</summary>
    public void SetCooldown(float cooldown, float remainingCooldown)
    {
        var isCooling = remainingCooldown > 0;
        glow.Show(!isCooling);
        fill.Show(isCooling);
        durationText.Show(isCooling && cooldown >= ShortestCountedCooldown);
        parts.buttonSprite.Sprite = isCooling ? cooldownSprite : releasedSprite;
        parts.iconImage.Transform.LocalScale = new Vector3(isCooling ? SpentScale : 1);
        parts.iconImage.Alpha = isCooling ? SpentAlpha : 1;
        if (isCooling)
        {
            // It eases in at the start of a cooldown, and then follows it down.
            fill.FillAmount = Maths.MoveTowards(fill.FillAmount, remainingCooldown / cooldown, Time.DeltaTime);
            durationText.SetNumber((int)MathF.Ceiling(remainingCooldown));
        }
    }

    protected override void WhenEnabled() => SetCooldown(0, 0);
}
