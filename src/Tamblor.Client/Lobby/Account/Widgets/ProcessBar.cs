namespace Tamblor.Client.Lobby;

/// <summary>A row of evenly spaced steps, kept within the paddings, with a captioned cursor on the current one.</summary>
public sealed class ProcessBar : TweeningElement
{
    private const float MoveSeconds = 0.3f;

    public required ProcessBarElement[] markers;
    public required RectTransform cursor;
    public required SmartText cursorText;

    /// <summary>From the bar's left edge to the first marker, in layout units.</summary>
    public float leftPadding;

    /// <summary>From the last marker to the bar's right edge, in layout units.</summary>
    public float rightPadding;

    public void SetCursor(int index, string text)
    {
        if (index >= markers.Length)
        {
            return;
        }

        cursorText.LocalizedText = text;
        var to = markers[index].RectTransform.AnchoredPosition.X;
        Play(Tween.Custom(cursor.AnchoredPosition.X, to, x => cursor.AnchoredPosition = cursor.AnchoredPosition with { X = x }, MoveSeconds)
            .SetEase(TweenEaseType.InQuart));
    }

    /// <summary>Where a marker at <paramref name="alpha"/> of the way along the bar stands: 0 at the left padding, 1 at the right one.</summary>
    public float GetPaddedXAtAlpha(float alpha) => (alpha * RectTransform.Rect.Width) + ((1 - alpha) * leftPadding) - (alpha * rightPadding);

    protected override void WhenCreated()
    {
        cursor.AnchorMin = cursor.AnchorMax = new Vector2(0, 0.5f);
        cursor.AnchoredPosition = new Vector2(leftPadding, 0);
    }

    protected override void EachLateFrame() => SpaceOutElements();

    // Every frame, so that the markers follow the bar's width.
    private void SpaceOutElements()
    {
        for (int i = 0; i < markers.Length; i++)
        {
            // A bar of one marker puts it at the left padding.
            float alpha = markers.Length > 1 ? Maths.Clamp01(i / (markers.Length - 1f)) : 0;
            var marker = markers[i].RectTransform;
            marker.AnchorMin = marker.AnchorMax = new Vector2(0, 0.5f);
            marker.AnchoredPosition = new Vector2(GetPaddedXAtAlpha(alpha), 0);
        }
    }
}
