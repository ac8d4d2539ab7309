/*
 * Draws the highlight between two caret places and, in the lit half of each blink, a thin bar at
 * the first; TextField calls Show to move them.
 */
namespace Tamblor.Engine;

/// <summary>The blinking caret and the selection of a text field, drawn over its label.</summary>
internal sealed class TextCaret : Graphic
{
    public const float Thickness = 3;

    private const float BlinkSeconds = 0.53f;

    private static readonly Color Highlight = Color.Hex(0x4DB2FF, 0.4f);

    private Rect caret;
    private Rect anchor;
    private float shownSince;
    private bool isLit;

    public TextCaret() => RaycastTarget = false;

    /// <summary>
    /// Restarting the blink keeps the caret lit while it is being moved.
    /// </summary>
    public void Show(Rect caretPlace, Rect anchorPlace, Color color)
    {
        (caret, anchor, Color, shownSince, isLit) = (caretPlace, anchorPlace, color, Time.UnscaledNow, true);
        SetDirty();
    }

    /// <summary>
    /// Lit for 0.53 s, then dark as long: 0.6 s after Show it is dark, at 1.1 s lit again.
    /// </summary>
    protected override void EachFrame() => Set(ref isLit, (Time.UnscaledNow - shownSince) % (2 * BlinkSeconds) < BlinkSeconds);

    protected override void BuildMesh(GraphicMesh mesh)
    {
        mesh.AddRect(caret.Union(anchor), Highlight);
        if (isLit)
        {
            mesh.AddRect(caret with { Width = Thickness }, Color);
        }
    }
}
