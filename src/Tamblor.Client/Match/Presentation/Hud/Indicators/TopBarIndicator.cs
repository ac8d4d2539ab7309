/*
 * Keeps a count in the text of its label, with no separate number behind it. Setters show the
 * label as they write, while the chained methods change the look and return the same indicator.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>A counter for the top of a HUD.</summary>
public sealed class TopBarIndicator : Behaviour
{
    public static readonly Color Resting = Color.FromBytes(0, 0, 0, 180);

    public required Behaviour animator;
    public required Graphic backgroundImage;

    /// <summary>The counter's picture, which stays as its template made it.</summary>
    public Image? image;
    public required Label text;

    public void SetValue(int value) => ChangeText(value.ToString(CultureInfo.InvariantCulture));

    public void IncreaseValue(int amount)
    {
        text.Show(true);
        // The label must hold an integer, or the parse throws. Text "5" and an amount of -2 give
        // "3"; nothing stops the count at zero.
        SetValue(int.Parse(text.Text, CultureInfo.InvariantCulture) + amount);
    }

    public void DecreaseValue(int amount) => IncreaseValue(-amount);

    public void ChangeText(string value)
    {
        text.Show(true);
        text.Text = value;
    }

    public TopBarIndicator EnableAnimator() => Then(() => animator.Enabled = true);

    public TopBarIndicator DisableAnimator() => Then(() => animator.Enabled = false);

    public TopBarIndicator ResetBackgroundImage() => Then(() => backgroundImage.Color = Resting);

    /// <summary>
    /// Hiding leaves the text in place, so a later increase counts on from it.
    /// </summary>
    public TopBarIndicator HideText() => Then(() => text.Show(false));

    /// <summary>
    /// Runs the change at once, not at the end of the chain.
    /// </summary>
    private TopBarIndicator Then(Action change)
    {
        change();
        return this;
    }
}

/// <summary>A top-bar counter under a name.</summary>
public sealed record Indicator(string Name, TopBarIndicator TopBarIndicator);
