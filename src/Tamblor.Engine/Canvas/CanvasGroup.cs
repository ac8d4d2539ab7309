namespace Tamblor.Engine;

/// <summary>Fades, locks or lets pointers through everything on and below its object.</summary>
public class CanvasGroup : CanvasBehaviour
{
    public float Alpha
    {
        get;
        set
        {
            var alpha = Maths.Clamp01(value);
            if (alpha != field)
            {
                field = alpha;
                Repaint();
            }
        }
    } = 1;

    /// <summary>When false, the controls below are still hit but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointers pass through to what is behind.</summary>
    public bool BlocksRaycasts { get; set => HitTester.Change(ref field, value); } = true;

    protected override void WhenEnabled() => HitTester.Changed();

    protected override void WhenDisabled() => HitTester.Changed();

    internal static float AlphaAbove(Transform transform) =>
        transform.Parent is RectTransform parent ? (parent.GetEnabled<CanvasGroup>()?.Alpha ?? 1) * AlphaAbove(parent) : 1;

    internal static bool AllowsInteraction(Transform? transform) =>
        transform is not RectTransform rect
        || (rect.GetEnabled<CanvasGroup>() is not { Interactable: false } && AllowsInteraction(rect.Parent));
}
