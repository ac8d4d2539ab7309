using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>A label that keeps its source text and shows it in the player's language.</summary>
public class SmartText : Label, IUIElement
{
    /// <summary>The source text. One that a template gives is shown when the label first becomes active.</summary>
    public string smartText = "";
    public bool localize = true;

    private bool hasBeenEnabled;

    [AllowNull]
    public string LocalizedText
    {
        get => smartText;
        set
        {
            if (value is null)
            {
                GameLog.Error("Text is null...");
                return;
            }

            smartText = value;
            Text = localize ? value.ToLocalized() : value;
        }
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (!hasBeenEnabled && Text.Length == 0)
        {
            LocalizedText = smartText;
        }

        hasBeenEnabled = true;
    }
}
