namespace Tamblor.Client.UI;

/// <summary>An endless reel of prize cards, which grow towards its middle. The reel position falls as it spins.</summary>
public sealed class Spinner : CanvasBehaviour
{
    /// <summary>A card's boundary has passed; called at most once a frame.</summary>
    public Action? onCheckpoint;
    public float padding = 50;
    public float elementWidth = 700;
    public (float Min, float Max) elementHeightRange = (1000, 1200);

    /// <summary>From how central a card is, 0 to 1, to its share of the height range.</summary>
    public required Curve scaleCurve;

    /// <summary>From seconds to the spin's progress. Its last key ends the spin.</summary>
    public required Curve spinCurve;
    public bool landOnRandomElementPosition;
    public float randomPositionPadding = 5;

    private RectTransform thisRect = null!;
    private Tween spinTween;
    private readonly List<Card> cards = [];
    private float targetPosition;
    private float currentTargetOffset;
    private float checkPoint;

    private float Pitch => elementWidth + padding;

    private float ReelLength => Pitch * cards.Count;

    public void Setup(IEnumerable<RectTransform> objects)
    {
        Stop();
        cards.Clear();
        cards.AddRange(objects.Select((card, index) => new Card(card, Pitch * index)));
    }

    public void SetPosition(float pixelPosition)
    {
        foreach (var (card, offset) in cards)
        {
            var x = elementWidth / 2 + (offset + pixelPosition) % ReelLength - ReelLength / 2;
            card.AnchoredPosition = card.AnchoredPosition with { X = x };
        }
    }

    /// <summary>Has the reel jump to a card.</summary>
    public void SetPosition(RectTransform target) => targetPosition = CentreOf(target) ?? targetPosition;

    /// <summary>The reel position that centres the card at an offset.</summary>
    public float GetPosition(float offset, float totalWidth)
    {
        var position = totalWidth / 2 - offset - elementWidth / 2;
        return position < 0 ? position + totalWidth : position;
    }

    public void Spin(RectTransform starting, RectTransform target, Action? onDone, int spinCount)
    {
        currentTargetOffset = 0;
        spinTween.Cancel();
        var start = ReelLength * spinCount;
        foreach (var (card, offset) in cards)
        {
            if (card == starting)
            {
                start += GetPosition(offset, ReelLength);
            }

            if (card == target)
            {
                currentTargetOffset = GetPosition(offset, ReelLength);
            }
        }

        if (landOnRandomElementPosition)
        {
            currentTargetOffset += GameRandom.Range(randomPositionPadding - (elementWidth / 2), (elementWidth / 2) - randomPositionPadding);
        }

        // The reel shows the start at once, not the last spin's end for a frame before the first step.
        (targetPosition, checkPoint) = (start, start);
        var seconds = spinCurve.Keys[^1].Time;
        var end = currentTargetOffset;
        spinTween = Tween.Custom(0, seconds, time => targetPosition = Maths.Lerp(start, end, spinCurve.Evaluate(time)), seconds)
            .SetOnComplete(onDone);
    }

    /// <summary>One whole turn of the reel, back to its start.</summary>
    public void SpinFullRotation(float time, Action? onDone)
    {
        currentTargetOffset = 0;
        spinTween.Cancel();
        var start = ReelLength;
        (targetPosition, checkPoint) = (start, start);
        spinTween = Tween.Custom(0, 1, turned => targetPosition = Maths.Lerp(start, 0, turned), time).SetOnComplete(onDone);
    }

    /// <summary>Snaps to where the spin would have ended.</summary>
    public void Stop()
    {
        spinTween.Cancel();
        targetPosition = currentTargetOffset;
    }

    public void OnCheckpointPassed() => onCheckpoint?.Invoke();

    protected override void WhenCreated() => thisRect = RectTransform;

    protected override void WhenDestroyed() => spinTween.Cancel();

    // Sized where they stood, then moved: a card's height follows its place one frame behind.
    protected override void EachFrame()
    {
        var reach = (thisRect.Width + elementWidth) / 2;
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform card)
            {
                var centredness = 1 - (Vector2.Distance(card.AnchoredPosition, thisRect.AnchoredPosition) / reach);
                var height = Maths.Lerp(elementHeightRange.Min, elementHeightRange.Max, scaleCurve.Evaluate(centredness));
                card.Size = new Vector2(elementWidth, height);
            }
        }

        SetPosition(targetPosition);
        if (targetPosition < checkPoint)
        {
            checkPoint -= Pitch;
            OnCheckpointPassed();
        }
    }

    private float? CentreOf(RectTransform card) =>
        cards.FindIndex(entry => entry.rectTransform == card) is >= 0 and var index ? GetPosition(cards[index].offset, ReelLength) : null;

    private readonly record struct Card(RectTransform rectTransform, float offset);
}
