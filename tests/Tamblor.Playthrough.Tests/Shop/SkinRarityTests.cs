using System.Globalization;
using System.Text.Json;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class SkinRarityTests
{
    /// <summary>The shop sells a set's parts at the price of its rarity, and the unveiling of a part names the set's rarity.</summary>
    [Fact]
    public Task Every_set_that_the_stand_in_prices_is_as_rare_in_the_game() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var economy = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", "economy.json")));
        var priced = economy.RootElement.GetProperty("skinSets").EnumerateObject().ToList();
        Assert.NotEmpty(priced);
        Assert.All(priced, set => Assert.Equal(
            Enum.Parse<Rarity>(set.Value.GetString()!),
            SetOf(ushort.Parse(set.Name, CultureInfo.InvariantCulture)).rarity));
    });

    /// <summary>A reward card of a part, such as the wheel's random skin, names its set and is as rare as the set.</summary>
    [Fact]
    public Task Every_part_of_a_set_carries_the_set_s_name_and_rarity() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var items = AssetCatalog.Require<CosmeticItemDatabase>(CosmeticItemDatabase.Key);
        string[] guids =
        [
            .. items.outfitReferences.Select(reference => reference.AssetGUID), .. items.hatReferences.Select(reference => reference.AssetGUID),
            .. items.weaponReferences.Select(reference => reference.AssetGUID), .. items.bombReferences.Select(reference => reference.AssetGUID),
        ];
        var parts = guids.Select(AssetCatalog.Require<CosmeticItemData>).ToList();
        Assert.Contains(parts, part => part.rarity == Rarity.Legendary);
        Assert.All(parts, part => Assert.Equal((SetOf(part.id).setName, SetOf(part.id).rarity), (part.setName, part.rarity)));
    });

    private static CosmeticSetData SetOf(ushort id) =>
        CosmeticSetDatabase.TryGet(id, out var set) ? set : throw new KeyNotFoundException($"No set {id}");
}
