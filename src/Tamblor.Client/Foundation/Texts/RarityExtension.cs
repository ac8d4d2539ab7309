namespace Tamblor.Client.Foundation;

/// <summary>The name, colour and fanfare level of a rarity.</summary>
public static class RarityExtension
{
    public enum RarityType
    {
        Character,
        Item,
    }

    public static string GetLocalized(this Rarity rarity) => $"rarity-{rarity.KeyName()}".ToLsTag();

    public static Color GetColor(this Rarity rarity) => rarity switch
    {
        Rarity.None => ColorDatabase.Rarity.None,
        Rarity.Rare => ColorDatabase.Rarity.Rare,
        Rarity.Epic => ColorDatabase.Rarity.Epic,
        Rarity.Legendary => ColorDatabase.Rarity.Legendary,
        Rarity.Mythic => ColorDatabase.Rarity.Mythic,
        Rarity.Hyper => ColorDatabase.Rarity.Hyper,
        _ => Color.White,
    };

    /// <summary>RRGGBBAA, without a leading "#".</summary>
    public static string GetColorHexCode(this Rarity rarity) => rarity.GetColor().ToHex(withAlpha: true);

    /// <summary>The rarity's name in its colour, then <paramref name="tail"/>, which closes the colour and says what the rarity is of.</summary>
    public static string Caption(this Rarity rarity, string tail) => $"<color=#{rarity.GetColorHexCode()}>{rarity.GetLocalized()}{tail}";

    public static int GetLevel(this Rarity rarity) => rarity switch
    {
        Rarity.Rare => 1,
        Rarity.Epic or Rarity.Legendary => 2,
        Rarity.Mythic => 3,
        Rarity.Hyper => 4,
        _ => 0,
    };
}
