/*
 * Plays a scripted server's messages to a running match and checks that tiles and bombs move
 * things as told. The local Spawn helper sends the common entity head followed by a tail for each
 * type, and later messages address those entities by id. Each step waits for the client to show
 * the previous one, so the order of sends and waits matters.
 */
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;
using ItemType = Tamblor.Common.Game.ItemType;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Playthrough.Tests;

public sealed class TileTests
{
    /// <summary>
    /// Ids and event codes are passed as objects, so their declared types decide what Send
    /// receives.
    /// </summary>
    private const ushort Pad = 20;
    private const ushort Bomb = 30;
    private const ushort Item = 31;
    private const byte Launch = 0;
    private const byte Step = 1;

    [Fact]
    public Task Tiles_and_traps_act_on_players_as_the_server_says() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);
        var rival = Player(Rival);
        void Spawn(EntityType type, ushort id, int x, int z, params object[] tail) =>
            server.Send(ENTITY_SPAWN, [1, (NetworkDataWriter record) => PutHead(record, type, id, new Vector3(x, 0, z)), .. tail]);

        Spawn(EntityType.Tile_Launchpad, Pad, 1, 2, new MapObject(Kind.Launchpad_Tile, 270));
        Spawn(EntityType.Tile_Speed, 21, 2, 2, new MapObject(Kind.SpeedTile));
        Spawn(EntityType.Tile_Damage, 22, -2, 0, new MapObject(Kind.DamageTile), 1f, 0.3f);
        Spawn(EntityType.Ability_Mouse_Trap, 23, -2, 2, (byte)0, (byte)3, 0.3f);
        Spawn(EntityType.Powerup, Item, 0, 0, ItemType.Damage, Rarity.Rare, true);
        // Names the item by id, so the item's spawn has to come first.
        server.Send(LOOT_ITEM, Me, LootEvent.PickedUp, Item, Rarity.Rare, 30f);
        Spawn(EntityType.Bomb, Bomb, 2, 0, (ushort)0, (byte)1, Me);
        server.SendState(Rival, new Vector3(2, 0, 2));
        game.WaitUntil(() => rival.speedModifiers > 1);
        // Moves the rival off the speed tile and onto the launchpad's cell; the wait confirms the
        // modifier is gone before any launch.
        server.SendState(Rival, new Vector3(1, 0, 2));
        game.WaitUntil(() => rival.speedModifiers == 0);

        server.Send(ENTITY_EVENT, Pad, Step, true);
        server.Send(ENTITY_EVENT, Bomb, BombNetEvent.PushedUp, 2f, 0.3f, new Vector3(2, 0, 0));
        // The bomb is pushed up from the cell it will land in, so without seeing the cell empty
        // first, the check below could pass on a bomb that never moved.
        game.WaitUntil(() => !TestArena.Cell(2, 0).HasBomb());
        game.Wait(0.7);
        Assert.True(TestArena.Cell(2, 0).HasUnphasedBomb());
        server.Send(ENTITY_EVENT, Bomb, BombNetEvent.Collision, new Vector3(2, 0, -1));
        server.Send(ENTITY_EVENT, Pad, Launch, Rival, -Vector3.UnitX);
        game.WaitUntil(() => rival.HasState(PlayerState.Invincible));
        game.Wait(0.2);
        game.Screenshot("arena-tiles");

        game.WaitUntil(() => !rival.HasState(PlayerState.Invincible));
        // Launched from x = 1 towards negative X, the rival lands eight cells on, at -7.
        Assert.Equal(new Vector3Int(-7, 0, 2), rival.NextPosition.ToCell());
        Assert.True(TestArena.Cell(2, -1).HasUnphasedBomb() && !TestArena.Cell(2, 0).HasBomb());
    });
}
