using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Tests;

/// <summary>A started match on a small drawn map, with three people who do nothing unless the test moves them.</summary>
internal sealed class Sandbox
{
    // Out of everybody's way; the third person keeps the match going when one of the others falls.
    private const int Bench = 8;

    /// <param name="middle">The map's middle row, centred on x = 0. The rest is bare ground.</param>
    /// <param name="animal">Everybody's character; in a mode with specials, Ann's own decides hers.</param>
    /// <param name="annsRunes">The effect text of the runes that Ann brings.</param>
    public Sandbox(string middle = ".", GameMode mode = GameMode.VarnelBR, Animal animal = Animal.Dovuv, string annsRunes = "")
    {
        const int Size = 2 * Bench + 1;
        string[] rows = [.. Enumerable.Repeat(new string('.', Size), Size)];
        rows[0] = "SSS".PadRight(Size, '.');
        rows[Bench] = middle.PadLeft(Bench + 1 + middle.Length / 2, '.').PadRight(Size, '.');
        var request = Request("ann", "bob", "cy") with { Mode = mode };
        request = request with
        {
            Players = [.. request.Players.Select((seat, index) => seat with { Animal = animal, RuneEffects = index == 0 ? annsRunes : "" })],
        };
        Match = new MatchSimulation(request, new MapDrawing("Sandbox", MapTheme.Default, rows));
        Match.Outbox.Posted += (bytes, recipient, _) => Sent.Add((bytes.ToArray(), recipient));
        Match.Mode.Open();
        Run(7);
        Match.Players.ForEach(player => player.Special?.AuthoritativeDeactivateAndReset());
        Run(0.1f);
        Match.Pickups.Clear();
        Sent.Clear();
    }

    public MatchSimulation Match { get; }

    public List<(byte[] Bytes, Player? Recipient)> Sent { get; } = [];

    public Player Ann => Match.Players[0];

    public Player Bob => Match.Players[1];

    /// <summary>A match of people alone, each of whom has their name for a secret.</summary>
    public static MatchRequest Request(params string[] names) =>
        new("test", GameMode.VarnelBR, Seed: 1, [.. names.Select(name => new MatchSeat(name, name, Animal.Dovuv) { Secret = name })])
        {
            PlayerCount = names.Length,
        };

    public static Vector3 At(float x, float z = 0) => new(x, 0, z);

    public void Run(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds * GameTime.TickRate); i++)
        {
            Match.Tick();
        }
    }

    public Bomb Bomb(int x, int z = 0)
    {
        var bomb = new PlayerBomb(Ann, Match.Arena.CellAt(At(x, z))!, damage: 1000);
        Match.Spawn(bomb);
        return bomb;
    }

    public void Swing(Player player, Vector3 aim, float chargeSeconds)
    {
        Assert.True(player.Use(player.Ability<ServerMelee>(), aim));
        Run(chargeSeconds);
        Assert.True(player.Use(player.Ability<ServerMelee>(), aim));
    }

    public void Give(Player player, ItemType kind, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Match.Spawn(new Pickup(Match, kind, player.Position));
        }

        Run(1);
    }

    /// <summary>The events sent for a player, each read up to its payload.</summary>
    public List<NetworkDataReader> Events(Player player, PlayerNetEvent code) =>
    [
        .. Sent.Select(message => new NetworkDataReader(message.Bytes)).Where(reader =>
            reader.GetByte() == (byte)GameProtocol.ENTITY_EVENT && reader.GetUShort() == player.id && reader.GetByte() == (byte)code),
    ];
}
