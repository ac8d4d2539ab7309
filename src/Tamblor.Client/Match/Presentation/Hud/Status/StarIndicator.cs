/*
 * Draws one bar by moving the right anchor of its fill. Others set a target, and the frame update
 * brings the shown fill to it.
 */
namespace Tamblor.Client.Match;

/// <summary>One bar of the star meter. It fills at a pace, and empties at once.</summary>
public sealed class StarIndicator : Behaviour
{
    /// <summary>Fill units a second.</summary>
    public const float fillSpeed = 2;

    private const float TipMargin = 0.1f;

    public required RectTransform fillRect;
    public required SceneObject fillTip;

    private float currentFill;
    private Vector2 fillMaxAnchor = Vector2.One;

    public float fillTarget { get; private set; }

    public void SetTargetFill(float val) => fillTarget = val;

    public void SetFill(float value)
    {
        currentFill = Maths.Clamp01(value);
        fillMaxAnchor = fillMaxAnchor with { X = currentFill };
        fillRect.AnchorMax = fillMaxAnchor;
        // The tip shows only away from both ends: at 0.5 it is visible, at 0.05 or 0.95 it is not.
        fillTip.SetActive(currentFill is > TipMargin and < 1 - TipMargin);
    }

    /// <summary>
    /// Sets target and fill together, so the next frame has nothing to refill.
    /// </summary>
    public void Clear() => SetFill(fillTarget = 0);

    protected override void WhenCreated() => Clear();

    protected override void EachFrame()
    {
        if (currentFill != fillTarget)
        {
            // Min stops a rise exactly on the target, which lets the inequality test above end it.
            // A lower target is taken in a single frame.
            SetFill(MathF.Min(currentFill + fillSpeed * Time.DeltaTime, fillTarget));
        }
    }
}
