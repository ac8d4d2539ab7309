namespace Tamblor.Client.UI;

/// <summary>One choice in a setting's list.</summary>
public sealed class SettingsSelectionPopupElement : CanvasBehaviour
{
    public required Sprite unselectedSprite;
    public required Sprite selectedSprite;

    public required SmartText Text { get; init; }

    public required SpriteAnimatedSmartButton Button { get; init; }

    public void SetSelected(bool selected) => Button.Image.Sprite = Button.NormalSprite = selected ? selectedSprite : unselectedSprite;
}
