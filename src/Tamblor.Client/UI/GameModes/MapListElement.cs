/*
 * Shows one map as a clickable tile with its picture, name and official banner. Display fills the
 * tile from a MapInfo and keeps it in Data, while SetHighlight only switches the glow, so marking
 * a selection needs no redraw.
 */
namespace Tamblor.Client.UI;

public sealed class MapListElement : AnimatedSmartButton, IDataDisplay<MapInfo>
{
    public required SceneObject officialBanner;
    public required SceneObject glow;
    public required Image mapImage;
    public required SmartText mapText;

    /// <summary>
    /// Starts as an empty MapInfo, so reading it before the first Display gives an object and not
    /// null.
    /// </summary>
    public MapInfo Data { get; private set; } = new();

    public void Display(MapInfo data)
    {
        Data = data;
        officialBanner.SetActive(data.isOfficial);
        ShowName(mapText, data.name, data.theme);
        mapImage.Sprite = GamemodeSelectorDatabase.GetSprite(data.theme, isTall: true);
    }

    public void SetHighlight(bool isOn) => glow.SetActive(isOn);

    /// <summary>Our maps are named by a text key, and the players' by whatever they typed.</summary>
    internal static void ShowName(SmartText label, string name, MapTheme theme)
    {
        // The name is tried as a text key first; one without a translation is shown as it stands.
        label.LocalizedText = LocalizationUtility.TryGetTranslation(name, out var translation) ? translation : name;
        label.Color = theme.GetColor();
    }
}
