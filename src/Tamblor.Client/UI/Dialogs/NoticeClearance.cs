namespace Tamblor.Client.UI;

/// <summary>Marks something that players read, such as the lobby's nameplate, which the stacked notices keep below.</summary>
public sealed class NoticeClearance : CanvasBehaviour
{
    private static readonly List<NoticeClearance> Shown = [];

    /// <summary>The lowest bottom edge on the screen of those that are shown, if any is.</summary>
    internal static float? LowestBottom()
    {
        float? lowest = null;
        foreach (var clearance in Shown)
        {
            var bottom = clearance.RectTransform.WorldRect.Min.Y;
            lowest = Math.Min(lowest ?? bottom, bottom);
        }

        return lowest;
    }

    protected override void WhenEnabled() => Shown.Add(this);

    protected override void WhenDisabled() => Shown.Remove(this);
}
