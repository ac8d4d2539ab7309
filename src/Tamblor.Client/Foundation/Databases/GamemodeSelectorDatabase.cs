namespace Tamblor.Client.Foundation;

public readonly record struct MapIconData(MapTheme mapTheme, Sprite SmallIcon, Sprite TallIcon);

/// <summary>The pictures of the map themes in the mode selector.</summary>
public sealed class GamemodeSelectorDatabase
{
    public required MapIconData[] MapIconDatas;

    private static readonly Dictionary<MapTheme, MapIconData> mapIconDictionary = [];

    public static Sprite GetSprite(MapTheme mapTheme, bool isTall) => isTall ? mapIconDictionary[mapTheme].TallIcon : mapIconDictionary[mapTheme].SmallIcon;

    /// <summary>Adds the icons over those of an earlier Init.</summary>
    public void Init() => mapIconDictionary.Fill(MapIconDatas, icon => icon.mapTheme);
}
