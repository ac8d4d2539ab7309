namespace Tamblor.Client.Match;

/// <summary>One bar of the star meter. It fills at a pace, and empties at once.</summary>
public sealed class StarIndicator : Behaviour
{
    private const float FillSpeed = 2;
    private const float TipMargin = 0.1f;

    public required RectTransform fillRect;
    public required SceneObject fillTip;

    private float currentFill;

    public float fillTarget { get; private set; }

    public void SetTargetFill(float val) => fillTarget = val;

    public void SetFill(float value)
    {
        currentFill = Maths.Clamp01(value);
        fillRect.SetLength(currentFill);
        fillTip.SetActive(currentFill is > TipMargin and < 1 - TipMargin);
    }

    public void Clear() => SetFill(fillTarget = 0);

    protected override void WhenCreated() => Clear();

    protected override void EachFrame()
    {
        if (currentFill != fillTarget)
        {
            SetFill(MathF.Min(currentFill + FillSpeed * Time.DeltaTime, fillTarget));
        }
    }
}
