/*
 * Init files each theme under its key in a static table and has it index its own objects, which
 * the lookups need before they can find anything.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The map themes. The default theme supplies every object that another lacks.</summary>
public sealed class MapDatabase : ScriptableDatabase
{
    public required MapThemeData[] themes;

    private static readonly Dictionary<MapTheme, MapThemeData> themeData = [];

    public static MapThemeData GetThemeData(MapTheme theme) =>
        themeData.GetValueOrDefault(theme) ?? throw new KeyNotFoundException($"No data found for theme {theme}");

    /// <summary>
    /// An object missing from a loaded theme is taken from Default; a theme that was never loaded
    /// throws at once, without trying Default.
    /// </summary>
    public static MapObjectData GetMapObjectData(ushort id, MapTheme theme) =>
        GetThemeData(theme).TryGetMapObjectData(id, out var data) || GetThemeData(MapTheme.Default).TryGetMapObjectData(id, out data)
            ? data
            : throw new KeyNotFoundException(
                $"Trying to get Map Object Data of ID {id} and Theme {theme} but cant find on {theme} and Default!");

    public override void Init()
    {
        foreach (var data in themes)
        {
            // A later entry for the same theme replaces the whole record; their object lists are
            // not combined.
            themeData[data.theme] = data;
            data.Init();
        }
    }
}
