namespace Tamblor.Client.UI;

/// <summary>One choice in a setting's list.</summary>
public sealed class SettingsSelectionPopupElement : CanvasBehaviour
{
    public required Sprite unselectedSprite;
    public required Sprite selectedSprite;

    public required SmartText Text { get; init; }

    public required SpriteAnimatedSmartButton Button { get; init; }

    /// <summary>A choice that is let go keeps its look until its button next shows its normal sprite.</summary>
    public void SetSelected(bool selected)
    {
        Button.NormalSprite = selected ? selectedSprite : unselectedSprite;
        if (selected)
        {
            Button.Image.Sprite = selectedSprite;
        }
    }
}
