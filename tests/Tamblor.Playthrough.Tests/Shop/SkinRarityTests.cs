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

    private static CosmeticSetData SetOf(ushort id) =>
        CosmeticSetDatabase.TryGet(id, out var set) ? set : throw new KeyNotFoundException($"No set {id}");
}
