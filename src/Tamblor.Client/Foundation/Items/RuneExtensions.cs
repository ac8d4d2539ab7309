namespace Tamblor.Client.Foundation;

/// <summary>The name of a rune slot and the rarity of a rune.</summary>
public static class RuneExtensions
{
    public static string GetLocalized(this RuneType type) => $"rune-type-{type.KeyName()}".ToLsTag();

    /// <summary>The rarity in <paramref name="catalog"/>, or else in the user's rune catalogue; None for a rune in neither.</summary>
    public static Rarity GetRarity(this Rune rune, RuneCatalog? catalog = null) =>
        (catalog ?? CurrentUser.Domain<UserRunesDomain>()?.Catalog)?.data.GetValueOrDefault(rune.id)?.rarity ?? Rarity.None;
}
