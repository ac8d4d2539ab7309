/*
 * Groups fixed colours by use: text, teams and announcers at the top, then interface, rarity and
 * map theme in nested classes. They are properties without stored state, so there is nothing to
 * load before reading them.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The game's named colours.</summary>
public static class ColorDatabase
{
    /// <summary>
    /// Written as fractions from 0 to 1 with an explicit alpha, whereas the colours made by
    /// FromBytes take whole channel values up to 255.
    /// </summary>
    public static Color RedText => new(0.85f, 0.1f, 0.1f, 1);

    public static Color TeamSelf => Color.FromBytes(133, 254, 100);

    public static Color TeamAlly => Color.FromBytes(114, 255, 241);

    public static Color TeamEnemy => Color.FromBytes(255, 94, 76);

    public static Color Friend => Color.FromBytes(16, 52, 166);

    public static Color AnnouncerRedTeam => Color.FromBytes(255, 31, 52);

    public static Color AnnouncerBlueTeam => Color.FromBytes(30, 110, 255);

    public static Color SetAlpha(this Color color, float a) => color.WithAlpha(a);

    public static class UI
    {
        public static Color DeepBlue => Color.FromBytes(8, 27, 58);

        public static Color DeepGreen => Color.FromBytes(6, 44, 42);

        public static Color DeepPurple => Color.FromBytes(38, 3, 27);

        public static Color Gold => Color.FromBytes(255, 220, 48);

        public static Color LightBlue => Color.FromBytes(172, 229, 242);
    }

    /// <summary>
    /// Within ColorDatabase the plain name Rarity means this class and hides the rarity type of the
    /// same name; MapTheme below does likewise.
    /// </summary>
    public static class Rarity
    {
        public static Color None => Color.FromBytes(31, 255, 126);

        public static Color Rare => Color.FromBytes(139, 220, 237);

        public static Color Epic => Color.FromBytes(255, 153, 255);

        /// <summary>
        /// Shares the interface gold, as Beach does below, so changing UI.Gold changes all three.
        /// </summary>
        public static Color Legendary => UI.Gold;

        public static Color Mythic => Color.FromBytes(255, 111, 111);

        public static Color Hyper => Color.FromBytes(233, 255, 180);
    }

    public static class MapTheme
    {
        /// <summary>
        /// Equal to TeamSelf but written out separately, so a change to one leaves the other as it
        /// is.
        /// </summary>
        public static Color Grasslands => Color.FromBytes(133, 254, 100);

        public static Color Beach => UI.Gold;

        public static Color Candy => Color.FromBytes(255, 48, 247);

        public static Color Winter => Color.FromBytes(86, 255, 245);

        public static Color Kitchen => Color.FromBytes(255, 130, 48);

        public static Color SeaWorld => Color.FromBytes(0, 255, 159);

        public static Color DinoPark => Color.FromBytes(255, 194, 119);

        public static Color Arcade => Color.FromBytes(184, 127, 255);

        public static Color Spacelands => Color.FromBytes(255, 127, 232);

        public static Color Circus => Color.FromBytes(255, 150, 48);

        public static Color LavaWorld => Color.FromBytes(255, 102, 47);
    }
}
