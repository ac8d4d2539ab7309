/*
 * Checks how the game mode, map, character and entity databases build their static tables and
 * report what they lack. Each test creates small databases, runs Init, then looks entries up
 * through static methods. Those tables outlive a single test, so the tests use distinctive keys or
 * replace what they need. Init behaves differently by database: game modes and map themes add to
 * what is there, while entities come from the latest database.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Rewards;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Foundation;

public sealed class GameDatabaseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_second_game_mode_database_adds_to_the_first_and_a_missing_background_fails()
    {
        var first = new Template<GameEventElementBackground>(() => new SceneObject("first"));
        var second = new Template<GameEventElementBackground>(() => new SceneObject("second"));
        AssetDB.RegisterAsset(GameModeDatabase.Key, new GameModeDatabase { gameModeData = [], backgroundPrefabs = [new("bg-kept", first)] });
        GameModeDatabase.Init();
        // Registering under the same key puts a second database where Init reads, so "bg-kept" can
        // be found afterwards only if the first Init's entries were kept.
        AssetDB.RegisterAsset(GameModeDatabase.Key, new GameModeDatabase { gameModeData = [], backgroundPrefabs = [new("bg-added", second)] });
        GameModeDatabase.Init();

        Assert.Same(first, GameModeDatabase.GetBackground("bg-kept"));
        Assert.Same(second, GameModeDatabase.GetBackground("bg-added"));
        Assert.Throws<KeyNotFoundException>(() => GameModeDatabase.GetBackground("bg-nowhere"));
    }

    [Fact]
    public void A_map_object_missing_from_a_theme_comes_from_the_default_theme_and_one_missing_from_both_fails()
    {
        // The themes arrive through two databases, so the fallback also relies on the first Init
        // surviving the second.
        new MapDatabase { themes = [Theme(MapTheme.Default, (1, "default-crate"), (2, "default-rock"))] }.Init();
        new MapDatabase { themes = [Theme(MapTheme.Beach, (1, "beach-crate"))] }.Init();

        Assert.Equal("beach-crate", MapDatabase.GetMapObjectData(1, MapTheme.Beach).reference.AssetGUID);
        // Id 2 exists only in the default theme. Id 1 exists in both, and there Beach wins.
        Assert.Equal("default-rock", MapDatabase.GetMapObjectData(2, MapTheme.Beach).reference.AssetGUID);
        // Only the message is fixed here; ThrowsAny accepts an exception of any type.
        var missing = Assert.ThrowsAny<Exception>(() => MapDatabase.GetMapObjectData(9, MapTheme.Beach));
        Assert.Equal("Trying to get Map Object Data of ID 9 and Theme Beach but cant find on Beach and Default!", missing.Message);
    }

    [Fact]
    public void A_character_missing_from_the_database_is_named_by_the_single_lookups_and_left_to_the_map_by_the_batch_ones()
    {
        AssetReference Guid(string name) => new(name);
        AssetDB.RegisterAsset(AnimalDatabase.Key, new AnimalDatabase
        {
            blankAnimal = new(Animal.None, Guid("blank")),
            animals = [],
            animalSprites = [new() { animal = Animal.Dovuv, icon = Guid("i"), abilityIcon = Guid("a"), fullBody = Guid("f"), halfBody = Guid("h") }],
        });
        AnimalDatabase.Init();

        // The tables are the process's own and other tests fill them, so the missing character is one that no database lists.
        var absent = (Animal)250;
        // An enum value without a name prints as its number, hence 250 in the message.
        var single = Assert.Throws<KeyNotFoundException>(() => AnimalDatabase.GetIcon(absent, _ => { }));
        Assert.Equal("Can't find Animal Data for 250", single.Message);
        var batch = Assert.Throws<KeyNotFoundException>(() => AnimalDatabase.GetCertainFullBodies([Animal.Dovuv, absent], _ => { }));
        // Provokes the dictionary's own exception for the same key, so the batch message is
        // compared with the runtime's wording instead of a copied text.
        var mapsOwn = Assert.Throws<KeyNotFoundException>(() => new Dictionary<Animal, int>()[absent]);
        Assert.Equal(mapsOwn.Message, batch.Message);
    }

    [Fact]
    public void The_entity_database_spawns_from_its_last_init_by_kind_and_names_a_kind_that_it_lacks_after_reading_it()
    {
        List<string> log = [];
        Action<LogEntry> record = entry => log.Add(entry.Message);
        GameLog.Written += record;
        // Two entities of the same kind: the later one must replace the first in the dictionary
        // instead of making Init fail on a duplicate key.
        var (first, later) = (Entity(EntityType.Map_Bush), Entity(EntityType.Map_Bush));
        var database = new GameEntityDB { gameEntities = [first, later, Entity(EntityType.Map_Prop)] };
        database.Init();
        GameLog.Written -= record;

        Assert.Same(database, GameEntityDB.so);
        Assert.Same(later, database.gameEntitiesDict[EntityType.Map_Bush]);
        Assert.Contains("Destroyed 0 entities", log);
        // One kind has a name and the other is only a number, and the message must identify both.
        foreach (var (type, name) in new[] { (EntityType.Tile_Damage, "Tile_Damage"), ((EntityType)9, "9") })
        {
            var writer = new NetworkDataWriter();
            writer.Put((ushort)type);
            writer.Put((ushort)1);
            var reader = new NetworkDataReader(writer);
            var missing = Assert.Throws<InvalidDataException>(() => GameEntityDB.NetDeserialize(reader));
            Assert.Equal($"Couldn't find GameEntity of type {name} in the GameEntityDB", missing.Message);
            // Four bytes were written and only the two that hold the type are consumed before the
            // failure.
            Assert.Equal(2, reader.Position);
        }

        static GameEntityTemplate Entity(EntityType type) => new(type, () => new SceneObject(type.ToString()));
    }

    /// <summary>
    /// Fills the members that the lookups ignore with plain values, so that a test states only the
    /// theme and its objects.
    /// </summary>
    private static MapThemeData Theme(MapTheme theme, params (ushort Id, string Guid)[] objects) => new()
    {
        theme = theme,
        sky = new Sky(Color.White, Color.White, Color.White),
        skyboxes = new Lazy<Material[]>([]),
        soundtrack = "",
        gridLines = Color.White,
        mapObjects = [.. objects.Select(entry => new MapObjectData(entry.Id, entry.Guid))],
    };
}
