namespace Tamblor.Client.UI;

/// <summary>One choice in a setting's list.</summary>
public sealed class SettingsSelectionPopupElement : CanvasBehaviour
{
    public required SmartText text;
    public required SpriteAnimatedSmartButton button;
    public required Sprite unselectedSprite;
    public required Sprite selectedSprite;

    public SmartText Text => text;

    public SpriteAnimatedSmartButton Button => button;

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
