/*
 * Gives a theme its tagged name and its colour through two independent mappings, so a new theme
 * needs a translation and an arm in GetColor.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The name and colour of a map theme.</summary>
public static class MapThemeExtensions
{
    /// <summary>
    /// Tutorial and numbers outside the enum get an untagged marker instead of a key; an undefined
    /// 99 gives needs_definition_99.
    /// </summary>
    public static string Localized(this MapTheme theme) =>
        theme != MapTheme.Tutorial && Enum.IsDefined(theme) ? $"maptheme-{theme.KeyName()}".ToLsTag() : $"needs_definition_{theme}";

    /// <summary>
    /// A theme without an arm, Tutorial included, is white.
    /// </summary>
    public static Color GetColor(this MapTheme theme) => theme switch
    {
        MapTheme.Default => ColorDatabase.MapTheme.Grasslands,
        MapTheme.Beach => ColorDatabase.MapTheme.Beach,
        MapTheme.Candy => ColorDatabase.MapTheme.Candy,
        MapTheme.Winter => ColorDatabase.MapTheme.Winter,
        MapTheme.Kitchen => ColorDatabase.MapTheme.Kitchen,
        MapTheme.SeaWorld => ColorDatabase.MapTheme.SeaWorld,
        MapTheme.DinoPark => ColorDatabase.MapTheme.DinoPark,
        MapTheme.Arcade => ColorDatabase.MapTheme.Arcade,
        MapTheme.Spacelands => ColorDatabase.MapTheme.Spacelands,
        MapTheme.Circus => ColorDatabase.MapTheme.Circus,
        MapTheme.LavaWorld => ColorDatabase.MapTheme.LavaWorld,
        _ => Color.White,
    };
}
