namespace Tamblor.Client.Foundation;

/// <summary>The name of a rune slot and the rarity of a rune.</summary>
public static class RuneExtensions
{
    public static string GetLocalized(this RuneType type) => $"rune-type-{type.KeyName()}".ToLsTag();

    public static Rarity GetRarity(this Rune rune, RuneCatalog? catalog) => catalog?.data.GetValueOrDefault(rune.id)?.rarity ?? Rarity.None;
}
