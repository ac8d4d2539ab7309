namespace Tamblor.Client.Lobby;

/// <summary>A row of evenly spaced steps with a captioned cursor on the current one.</summary>
public sealed class ProcessBar : TweeningElement
{
    private const float MoveSeconds = 0.3f;

    public required RectTransform[] markers;
    public required RectTransform cursor;
    public required SmartText cursorText;

    public void SetCursor(int index, string text)
    {
        if (index < markers.Length)
        {
            cursorText.LocalizedText = text;
            Play(Tween.Custom(cursor.AnchorMin.X, ShareOf(index), share => Place(cursor, share), MoveSeconds)
                .SetEase(TweenEaseType.InQuart));
        }
    }

    protected override void WhenCreated()
    {
        Place(cursor, 0);
        SpaceOutElements();
    }

    // Once is enough: the markers hold their share of the bar's width however wide it grows.
    private void SpaceOutElements()
    {
        for (int i = 0; i < markers.Length; i++)
        {
            Place(markers[i], ShareOf(i));
        }
    }

    // By anchors, so that everything stays in place while the bar changes its width.
    private static void Place(RectTransform piece, float share) => piece.AnchorMin = piece.AnchorMax = new Vector2(share, 0.5f);

    private float ShareOf(int index) => index / Math.Max(markers.Length - 1f, 1);
}
