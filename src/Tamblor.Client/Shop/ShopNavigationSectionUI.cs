/*
 * Shows a shop section as a button whose label is white while highlighted and otherwise takes the
 * colour of the catalogue in use. Init binds the section and clears the notice and highlight;
 * later calls change only the colour state.
 */
namespace Tamblor.Client.Shop;

/// <summary>One entry of the shop's navigation bar, which scrolls to its section.</summary>
public sealed class ShopNavigationSectionUI : CanvasBehaviour
{
    private static readonly Color _textColor = Color.FromBytes(139, 220, 236);
    private static readonly Color _dadevOzoruColor = Color.FromBytes(162, 238, 139);

    public required SmartText text;
    public required SmartText noticeText;
    public required SceneObject noticeImage;
    public required SceneObject selectedImage;
    public required SmartButton button;

    private bool isDadevOzoru;
    private bool isHighlighted;

    public ShopSection Section { get; private set; } = new();

    public bool IsHighlighted => isHighlighted;

    public void Init(ShopSection section, bool dadevOzoru)
    {
        (Section, isDadevOzoru) = (section, dadevOzoru);
        var key = "shop-section-" + section.name.ToLowerInvariant();
        // A section named "Coins" looks up "shop-section-coins"; without a translation, its own
        // name is shown.
        text.LocalizedText = LocalizationUtility.TryGetTranslation(key, out _) ? key.ToLsTag() : section.name;
        text.Color = dadevOzoru ? _dadevOzoruColor : _textColor;
        noticeText.LocalizedText = "";
        noticeImage.SetActive(false);
        SetHighlighted(false);
    }

    /// <summary>
    /// Each call adds another handler, so subscribe once per entry.
    /// </summary>
    public void SubClick(Action<ShopNavigationSectionUI> action) => button.onClick += () => action(this);

    public void SetHighlighted(bool on)
    {
        isHighlighted = on;
        text.Color = on ? Color.White : isDadevOzoru ? _dadevOzoruColor : _textColor;
        selectedImage.SetActive(on);
    }

    public void SetIsDadevOzoru(bool flag)
    {
        isDadevOzoru = flag;
        // A highlighted label stays white; the stored flag gives its colour once
        // SetHighlighted(false) runs.
        if (!isHighlighted)
        {
            text.Color = flag ? _dadevOzoruColor : _textColor;
        }
    }
}
