/*
 * Tests the map maker's rules that need no scene: how many of an object a mode allows, how loaded
 * slots are repaired, how maps are generated and written to files, and how edits are undone. Most
 * call a static function and compare the result. A map is a flat array with two layers, ground at
 * 0 and objects at 1, and its coordinates are centred on the origin. The stroke test instead
 * listens on GlobalEvents, since commands act by firing events.
 */
using Newtonsoft.Json;
using Tamblor.Client.Events;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Kind = Tamblor.Common.Data.MapObject.Type;
using Override = Tamblor.Client.MapMaker.MapMakerObjectData.GameModeOverride;

namespace Tamblor.Client.Tests;

public sealed class MapMakerRuleTests
{
    /// <summary>
    /// The base limits are 2 to 3. The override of 0 and 0 for Showdown means no limit at all, not
    /// none allowed, which is why 40 passes there.
    /// </summary>
    private static readonly MapMakerObjectData Spawn = new()
    {
        objectID = (ushort)Kind.Varnel_SpawnPoint,
        minCount = 2,
        maxCount = 3,
        overrides = [new Override(GameMode.Showdown, 0, 0)],
    };

    [Theory]
    [InlineData(GameMode.VarnelBR, 1, false)]
    [InlineData(GameMode.VarnelBR, 2, true)]
    [InlineData(GameMode.VarnelBR, 3, true)]
    [InlineData(GameMode.VarnelBR, 4, false)]
    [InlineData(GameMode.Showdown, 0, true)]
    [InlineData(GameMode.Showdown, 40, true)]
    public void An_override_replaces_both_limits_of_its_mode_and_the_base_limits_hold_elsewhere(GameMode mode, int count, bool correct)
    {
        Assert.Equal(correct, Spawn.HasCorrectCount(mode, count));
        Assert.Equal(mode != GameMode.Showdown, Spawn.HasCountRequirement(mode));
    }

    /// <summary>
    /// Object 1 is ground in both modes, water is ground in VarnelBR only, and the crate stands
    /// above ground in VarnelBR only. These differences drive the cases below.
    /// </summary>
    private static readonly Dictionary<ushort, MapMakerObjectData> Loadable = new()
    {
        [1] = new() { objectID = 1, isGround = true, availableIn = GameModeFlags.VarnelBR | GameModeFlags.Showdown },
        [(ushort)Kind.Water] = new() { objectID = (ushort)Kind.Water, isGround = true, availableIn = GameModeFlags.VarnelBR },
        [(ushort)Kind.Crate] = new() { objectID = (ushort)Kind.Crate, availableIn = GameModeFlags.VarnelBR },
    };

    /// <summary>
    /// An object that the table lacks or the mode forbids becomes 1 on the ground layer and 0 above
    /// it. The lacking one also loses its turn, while the crate forbidden in Showdown keeps its 90.
    /// Turns go to the nearest 45 with halves going up: 22.4 gives 0, 22.5 gives 45. 450 is not
    /// wrapped into one circle, and -30 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(GameMode.VarnelBR, 0, (ushort)Kind.FreeForAll_Spawner, 30f, 1, 0f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)Kind.FreeForAll_Spawner, 30f, 0, 0f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)17, 0f, 0, 0f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)0, 90f, 0, 90f)]
    [InlineData(GameMode.Showdown, 1, (ushort)Kind.Crate, 90f, 0, 90f)]
    [InlineData(GameMode.Showdown, 0, (ushort)Kind.Water, 0f, 1, 0f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)Kind.Crate, 44f, (ushort)Kind.Crate, 45f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)Kind.Crate, 22.5f, (ushort)Kind.Crate, 45f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)Kind.Crate, 22.4f, (ushort)Kind.Crate, 0f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)Kind.Crate, 450f, (ushort)Kind.Crate, 450f)]
    [InlineData(GameMode.VarnelBR, 1, (ushort)Kind.Crate, -30f, (ushort)Kind.Crate, -30f)]
    public void A_loaded_slot_is_repaired_to_what_the_mode_allows_and_its_turn_to_a_multiple_of_45(
        GameMode mode, int layer, ushort id, float rotation, ushort expectedId, float expectedRotation)
    {
        var repaired = MapMakerModule.ValidateMapObject(mode, new MapObject(id, rotation), new Vector3Int(0, layer, 0), Loadable);

        Assert.Equal((expectedId, expectedRotation), (repaired.id, repaired.rotation));
    }

    [Fact]
    public void A_missing_slot_loads_as_its_layers_fallback_and_an_unknown_id_refuses_the_map()
    {
        // A null slot is filled rather than refused: ground 1 on layer 0, air above.
        Assert.Equal(1, MapMakerModule.ValidateMapObject(GameMode.VarnelBR, null, new Vector3Int(0, 0, 0), Loadable).id);
        Assert.Equal(0, MapMakerModule.ValidateMapObject(GameMode.VarnelBR, null, new Vector3Int(0, 1, 0), Loadable).id);
        // Bush is missing from the table as well, but it is not among the ids that are quietly
        // replaced, so loading stops instead of dropping an object.
        var refused = Assert.Throws<InvalidDataException>(() =>
            MapMakerModule.ValidateMapObject(GameMode.VarnelBR, new MapObject(Kind.Bush), new Vector3Int(0, 1, 0), Loadable));
        Assert.StartsWith("COULD NOT FIND OBJECT DATA WITH ID 7", refused.Message);
    }

    [Theory]
    [InlineData(0, 2, "white")]
    [InlineData(1, 2, "white")]
    [InlineData(2, 2, "green")]
    [InlineData(3, 2, "red")]
    public void A_required_count_is_green_when_met_exactly_red_past_it_and_white_short_of_it(int count, int least, string colour) =>
        Assert.Equal(colour switch { "green" => new Color(0, 1, 0), "red" => new Color(1, 0, 0), _ => Color.White },
            MapMakerObjectsElement.CountColor(count, least));

    /// <summary>
    /// The listed sizes shown here fit 7 + 2 * index, so 13 is index 3. A width above the largest
    /// size has nothing at or above it and takes the last entry, 25 at index 9.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 1)]
    [InlineData(13, 13, 3)]
    [InlineData(2, 7, 0)]
    [InlineData(40, 25, 9)]
    public void A_map_size_is_shown_as_the_nearest_listed_size_at_or_above_it(int width, int shown, int index) =>
        Assert.Equal((shown, index), VARNELMapMakerCreateMapPopup.GetClosestSize(width));

    /// <summary>
    /// The position picks the spawn on layer 1, and the same position means different things by
    /// mode: (0, 2) is a red spawn in Showdown and empty in VarnelBR.
    /// </summary>
    [Theory]
    [InlineData(GameMode.StarGrab, 0, 0, Kind.WobbetSpawner)]
    [InlineData(GameMode.StarGrab, 2, -2, Kind.Spawnpoint_Blue)]
    [InlineData(GameMode.TeamDeathMatch, -2, 2, Kind.Spawnpoint_Red)]
    [InlineData(GameMode.TeamDeathMatch, 1, 2, Kind.Air)]
    [InlineData(GameMode.Showdown, 0, 2, Kind.Spawnpoint_Red)]
    [InlineData(GameMode.Showdown, 2, 2, Kind.Air)]
    [InlineData(GameMode.VarnelBR, 0, 2, Kind.Air)]
    public void A_new_map_starts_with_the_spawns_of_its_mode_over_plain_ground(GameMode mode, int x, int z, Kind expected)
    {
        Assert.Equal((ushort)expected, MapUtility.GetMapObject(mode, x, 1, z).id);
        Assert.InRange(MapUtility.GetMapObject(mode, x, 0, z).id, 1, 3);
    }

    [Fact]
    public void A_generated_map_fills_every_slot_of_an_even_map_with_its_extra_column_on_the_negative_side()
    {
        // Width 4 covers x from -2 to 1 and depth 5 covers z from -2 to 2, so -2 is inside and 2
        // is outside along x.
        var map = MapUtility.GenerateDefaultMap("Even", GameMode.VarnelBR, 4, 5);

        // Two slots per cell, one for each layer.
        Assert.Equal(4 * 5 * 2, map.objects.Length);
        Assert.All(map.objects, cell => Assert.NotNull(cell));
        Assert.True(map.InBounds(-2, -2));
        Assert.False(map.InBounds(2, 0));
        Assert.Equal(GameMode.StarGrab, map.gameMode);
    }

    /// <summary>
    /// The longer axis sets the number of cells and the other is rounded along it: from (0, 0) to
    /// (3, 1), z passes 1/3 and 2/3 and gives 0, 1, 1. The starting cell is left out, having been
    /// painted already, unless the pointer has not moved; then it is the single result.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, "1 0, 2 0, 3 0")]
    [InlineData(2, 2, 2, 2, "2 2")]
    [InlineData(0, 0, -2, 2, "-1 1, -2 2")]
    [InlineData(0, 0, 3, 1, "1 0, 2 1, 3 1")]
    [InlineData(1, 5, 1, 2, "1 4, 1 3, 1 2")]
    public void A_pointer_that_jumps_passes_every_cell_between_one_beside_the_other(int fromX, int fromZ, int toX, int toZ, string cells) =>
        Assert.Equal(cells, string.Join(", ", MapMakerControlModule.Passed(new(fromX, 1, fromZ), new(toX, 1, toZ)).Select(cell =>
        {
            // The layer is carried through unchanged.
            Assert.Equal(1, cell.Y);
            return $"{cell.X} {cell.Z}";
        })));

    [Fact]
    public void A_battle_royale_field_is_random_ground_in_a_ring_of_water_with_nothing_on_it()
    {
        var map = MapUtility.GenerateBattleRoyale("Island", 4, 5);

        Assert.Equal((GameMode.BattleRoyale, 4 * 5 * 2), (map.gameMode, map.objects.Length));
        // These ranges are those of a 4 x 5 map, with one more column on the negative side of x.
        for (int x = -2; x <= 1; x++)
        {
            for (int z = -2; z <= 2; z++)
            {
                ushort ground = map.objects[map.GetIndex(x, 0, z)].id;
                // The outermost cell on every side is water. The ground within is random, so only
                // its range of ids can be checked.
                if (x is -2 or 1 || z is -2 or 2)
                {
                    Assert.Equal((ushort)Kind.Water, ground);
                }
                else
                {
                    Assert.InRange(ground, 1, 3);
                }

                Assert.Equal(0, map.objects[map.GetIndex(x, 1, z)].id);
            }
        }
    }

    [Fact]
    public void Both_local_map_files_write_their_fields_in_order_and_the_compressed_one_a_palette_of_first_appearances()
    {
        // The constructor takes width, height, depth, while the file lists width, depth, height;
        // the 1, 2, 1 here makes a swap visible.
        var map = new Map("Tiny", "", "0.0", 1, 2, 1, MapTheme.Beach, GameMode.VarnelBR,
            [new MapObject(1), new MapObject(Kind.Air)], hasSolidBounds: true);

        string cells = """[{"id":1,"rotation":0.0},{"id":0,"rotation":0.0}]""";
        Assert.Equal($$"""{"name":"Tiny","description":"","version":"0.0","width":1,"depth":1,"height":2,"theme":1,"gameMode":11,"objects":{{cells}},"hasSolidBounds":true}""",
            JsonConvert.SerializeObject(map));
        // In the compressed form objs holds indexes into the palette bp, not object ids. Here the
        // palette is [1, 0], so index 0 means object 1. Description, version and solid bounds are
        // not written.
        Assert.Equal($$"""{"n":"Tiny","w":1,"d":1,"h":2,"mt":1,"gm":11,"bp":{{cells}},"objs":[0,1]}""",
            JsonConvert.SerializeObject(map.ToCompressed()));

        // Object and turn together make a palette entry, so the same object turned by 90 needs a
        // second one; sharing it would lose the turn.
        map.objects = [new MapObject(1), new MapObject(1, 90)];
        Assert.Equal(2, map.ToCompressed().bp.Count);
    }

    /// <summary>
    /// The map's name becomes its file name, so an empty name, one made of dots, or one holding a
    /// slash, a backslash or a colon is refused.
    /// </summary>
    [Theory]
    [InlineData("Meadow", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../escape", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:d", false)]
    public void Only_a_name_that_is_a_plain_file_name_is_written_as_a_local_map(string name, bool safe) =>
        Assert.Equal(safe, MapUtility.IsSafeFileName(name));

    [Fact]
    public void A_placement_is_the_same_as_another_of_the_same_object_on_the_same_cell_whatever_it_replaced()
    {
        MapMakerObjectData Object(ushort id) => new() { objectID = id };
        var cell = new Vector3Int(2, 0, 3);
        var placement = new SetCommand(Object(5), Object(1), cell);

        // The replaced object takes no part in equality, even when it is null. The hash codes must
        // agree too, or equal placements would be missed in a hash set or dictionary.
        Assert.Equal(placement, new SetCommand(Object(5), null, cell));
        Assert.Equal(placement.GetHashCode(), new SetCommand(Object(5), Object(2), cell).GetHashCode());
        Assert.NotEqual(placement, new SetCommand(Object(6), Object(1), cell));
        // The layer is part of the cell: the same column one layer up is another placement.
        Assert.NotEqual(placement, new SetCommand(Object(5), Object(1), new Vector3Int(2, 1, 3)));
    }

    [Fact]
    public void A_stroke_puts_its_cells_back_in_the_order_painted_and_a_turn_is_undone_by_its_opposite()
    {
        GlobalEvents.Reset();
        List<string> heard = [];
        GlobalEvents.Sub<IReadOnlyList<(Vector3Int, MapMakerObject)>>(EventConstants.MapMaker.SET_OBJECTS,
            cells => heard.Add(string.Join(" ", cells.Select(cell => $"{cell.Item1.X},{cell.Item1.Y},{cell.Item1.Z}={cell.Item2.id}@{cell.Item2.rotation}"))));
        GlobalEvents.Sub<(Vector3Int, float)>(EventConstants.MapMaker.ROTATE_OBJECT, turn => heard.Add($"turn {turn.Item1.X},{turn.Item1.Z} {turn.Item2}"));

        // Water clears the crate above it first, then takes the ground's place.
        var stroke = new MapSetCommand();
        // Data lists the new object and turn first, then the old ones: this clears a crate that
        // was turned by 90.
        stroke.Add(new Vector3Int(2, 1, 3), new MapSetCommand.Data(0, 0, (ushort)Kind.Crate, 90));
        stroke.Add(new Vector3Int(2, 0, 3), new MapSetCommand.Data((ushort)Kind.Water, 0, 1, 0));
        // The cell is already in the stroke, so this entry is ignored. Taking it would lose both
        // the water and the object 1 that Undo has to restore.
        stroke.Add(new Vector3Int(2, 0, 3), new MapSetCommand.Data(7, 0, 7, 0));
        stroke.Apply();
        // Undo sends the old values in painting order, not reversed: first the crate at 90, then
        // ground 1.
        stroke.Undo();
        var turn = new MapRotateCommand(new Vector3Int(1, 1, 4), 90);
        turn.Apply();
        turn.Undo();
        GlobalEvents.Reset();

        Assert.Equal(
            [$"2,1,3=0@0 2,0,3={(ushort)Kind.Water}@0", $"2,1,3={(ushort)Kind.Crate}@90 2,0,3=1@0", "turn 1,4 90", "turn 1,4 -90"], heard);
        Assert.StartsWith("\n- [", stroke.ToString(), StringComparison.Ordinal);
        // Splitting gives one piece more than there are separators, so this counts the two cells
        // listed.
        Assert.Equal(2, stroke.ToString().Split("\n- ").Length - 1);
    }
}
