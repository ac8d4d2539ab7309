namespace Tamblor.Client.Foundation;

public readonly record struct MapIconData(MapTheme mapTheme, Sprite SmallIcon, Sprite TallIcon);

/// <summary>The pictures of the map themes in the mode selector.</summary>
public sealed class GamemodeSelectorDatabase : ScriptableDatabase
{
    public required MapIconData[] MapIconDatas;

    private static readonly Dictionary<MapTheme, MapIconData> Icons = [];

    public static Sprite GetSprite(MapTheme mapTheme, bool isTall) => isTall ? Icons[mapTheme].TallIcon : Icons[mapTheme].SmallIcon;

    /// <summary>Adds the icons over those of an earlier Init.</summary>
    public override void Init() => Icons.Fill(MapIconDatas, icon => icon.mapTheme);
}
