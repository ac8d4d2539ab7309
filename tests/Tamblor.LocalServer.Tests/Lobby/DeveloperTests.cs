/*
 * Checks the developer console of the lobby, which answers each request with a line of text. The
 * tests choose the environment through Settings, send requests through Ask and compare the text.
 * Those that check lasting effects then stop the server and log in again with the same token, so
 * that the account is judged by what was kept and not by what the console claimed.
 */
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class DeveloperTests : LobbyTest
{
    private const string Refusal = "Developer tools are switched off on this server.";

    /// <summary>The runes of <c>runes.json</c>, of which every character has a copy.</summary>
    private const int RunesEach = 9;

    [Theory]
    [InlineData("live")]
    [InlineData("beta")]
    [InlineData("")]
    public async Task Outside_development_every_developer_request_is_refused_and_changes_nothing(string environment)
    {
        // Set before the first client connects, so every request in the test meets this
        // environment.
        Settings.Environment = environment;
        var client = Connect().Register();
        var animal = client.Me.Animal;

        Assert.Equal(Refusal, Ask(client, DebugType.SetTrophies, (byte)animal, (short)900));
        Assert.Equal(Refusal, Ask(client, DebugType.Command, "unlockeverything"));
        Assert.Equal(Refusal, Ask(client, DebugType.AddItem, Item.Gems(5000)));
        Assert.Equal(Refusal, Ask(client, DebugType.Command, "item add allskins"));

        // Logging in after a stop shows what was stored, so a refusal that still changed the
        // account would be noticed.
        await Stop();
        var again = Connect();
        var me = again.LogIn(client.Token);
        Assert.Equal(0u, me.AnimalData.Single(owned => owned.animal == animal).trophies);
        // A new account owns three characters; more would mean that the unlock command had worked.
        Assert.Equal(3, me.AnimalData.Count);
        Assert.Equal(client.Me.Gems, me.Gems);
        Assert.Empty(me.Outfits);
    }

    [Fact]
    public async Task In_development_the_console_hands_out_every_skin_emoji_and_rune_that_the_tables_know()
    {
        Settings.Environment = "dev";
        var client = Connect().Register();

        // Taken from the game's own tables, so adding a skin set needs no change here. The emoji
        // count and ids below are written out and do.
        ushort[] sets = [.. new GameRules().Economy.SkinSets.Keys.Order()];
        Assert.EndsWith($"owns all skins ({sets.Length}).", Ask(client, DebugType.Command, "item add allskins"));
        // Commands are matched without regard to case, and the target may be written as one word
        // or as two.
        Assert.EndsWith("owns all emojis (8).", Ask(client, DebugType.Command, "Item Add All Emojis"));
        Assert.EndsWith($"owns all runes ({AnimalTable.All.Count * RunesEach}).", Ask(client, DebugType.Command, "item add all runes"));

        await Stop();
        var me = Connect().LogIn(client.Token);
        // Each set id must turn up exactly once in all four lists, since a set has an outfit, a
        // hat, a weapon and a bomb under one number.
        Assert.All([me.Outfits, me.Hats, me.Weapons, me.Bombs], parts => Assert.Equal(sets, parts.Order()));
        // Only a superset is asked for, because the account may own other emojis too.
        Assert.Superset(new HashSet<ushort> { 1009, 1010, 1011, 1012, 1013, 1014, 1015, 1016 }, me.Emojis.ToHashSet());
        Assert.Equal(RunesEach, me.OwnedRunes.Count(rune => rune.animal == me.Animal));
    }

    [Fact]
    public async Task In_development_the_console_sets_trophies_grants_items_and_runs_commands()
    {
        Settings.Environment = "dev";
        var client = Connect().Register();
        var animal = client.Me.Animal;

        Assert.Equal($"{animal} has 250 trophies.", Ask(client, DebugType.SetTrophies, (byte)animal, (short)250));
        // A negative amount takes trophies away: 250 - 10 = 240.
        Assert.Equal($"{animal} has 240 trophies.", Ask(client, DebugType.AddTrophies, (byte)animal, (short)-10));
        Assert.Equal("Added x50 gems.", Ask(client, DebugType.AddItem, Item.Gems(50)));
        Assert.Equal("Added x5 star points.", Ask(client, DebugType.AddItem, new Item(ItemType.StarPoints, 5)));
        Assert.StartsWith("Unknown command", Ask(client, DebugType.Command, "fly to the moon"));
        Assert.Contains("owns all", Ask(client, DebugType.Command, " UnlockEverything "));

        await Stop();
        var me = Connect().LogIn(client.Token);
        // One value of the enum is not a character that can be owned, hence the minus one.
        Assert.Equal(Enum.GetValues<Animal>().Length - 1, me.AnimalData.Count);
        Assert.Equal(client.Me.Gems + 50, me.Gems);
        // The sum runs over all characters, so 240 is only its lower bound.
        Assert.True(me.AnimalData.Sum(owned => owned.trophies) >= 240);

        // Uses a separate player, so the reset cannot disturb the account checked above.
        Assert.Equal("Progress reset.", Ask(Connect().Register("Bo"), DebugType.ResetProgress));
    }

    /// <summary>
    /// The type byte goes first. Fields travel as objects, so callers cast numbers to the exact
    /// type that the request expects, such as short for trophies.
    /// </summary>
    private static string Ask(WireClient client, DebugType type, params object[] fields) =>
        client.Ask(LobbyProtocol.Debug, [(byte)type, .. fields]).GetString();
}
