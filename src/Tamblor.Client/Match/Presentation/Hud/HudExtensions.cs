namespace Tamblor.Client.Match;

/// <summary>What the pieces of a HUD do alike.</summary>
public static class HudExtensions
{
    private static readonly string?[] Numbers = new string?[256];

    /// <summary>Moves the right edge of a bar to a share of its parent's width.</summary>
    public static void SetLength(this RectTransform bar, float share) => bar.AnchorMax = bar.AnchorMax with { X = share };

    public static void Show(this Behaviour widget, bool shown) => widget.SceneObject.SetActive(shown);

    public static void Show(this Transform widget, bool shown) => widget.SceneObject.SetActive(shown);

    /// <summary>Small numbers are spelled once, so that a counter may be written every frame.</summary>
    public static void SetNumber(this Label label, int number) =>
        label.Text = (uint)number < Numbers.Length ? Numbers[number] ??= Spell(number) : Spell(number);

    private static string Spell(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
