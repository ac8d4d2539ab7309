/*
 * Tests maps in both of their forms, the full Map with one object per cell and the CompressedMap
 * with a palette and indexes into it. Most tests build a small map with Filled and then resize it,
 * print it, or take it through ToCompressed and ToUncompressed. The wire tests feed whole, cut and
 * hand-written messages to the readers, showing where a short message is refused and which fields
 * stay as they were.
 */
namespace Tamblor.Common.Tests;

public class MapTests
{
    /// <summary>A map of two layers in which each cell's id is its index.</summary>
    internal static Map Filled(byte width, byte depth)
    {
        var map = Map.NewEmpty("");
        (map.width, map.depth) = (width, depth);
        // Ids follow the cell order of GetIndex, so a moved or lost cell can be told from its id.
        map.objects = [.. Enumerable.Range(0, width * map.height * depth).Select(index => new MapObject((ushort)index))];
        return map;
    }

    [Theory]
    [InlineData(21, -10, 10)]
    [InlineData(20, -10, 9)]
    public void Cells_are_centred(int width, int first, int last)
    {
        // Coordinates run on both sides of zero. Width 21 gives -10 to 10, while an even width of
        // 20 has its extra cell on the negative side, -10 to 9.
        int[] inside = [.. Enumerable.Range(-20, 40).Where(x => Map.InBounds(x, 0, width, 33))];

        Assert.Equal((first, last), (inside[0], inside[^1]));
        // A depth of 33 spans -16 to 16, so these two corners must be the first and last index: 0
        // and 1385 for width 21.
        Assert.Equal(0, Map.GetIndex(first, 0, -16, width, 33, 2));
        Assert.Equal(width * 2 * 33 - 1, Map.GetIndex(last, 1, 16, width, 33, 2));
    }

    [Fact]
    public void Resizing_keeps_the_centre_and_adds_ground()
    {
        var map = Filled(3, 4);
        var kept = map.objects[map.GetIndex(-1, 1, 1)];

        // Width grows from -1..1 to -2..2 and depth shrinks from -2..1 to -1..1. A cell inside
        // both ranges keeps its very object; new cells become ground on the bottom layer and air
        // above.
        map.Resize(5, 3);

        Assert.Same(kept, map.objects[map.GetIndex(-1, 1, 1)]);
        Assert.Equal(MapObject.GroundId, map.objects[map.GetIndex(2, 0, 0)].id);
        Assert.Equal(new MapObject(MapObject.Type.Air), map.objects[map.GetIndex(-2, 1, 0)]);
    }

    [Fact]
    public void Compression_shares_equal_cells()
    {
        var map = Filled(2, 1);
        // The second angle differs by a hair and must keep its own palette entry, or the round
        // trip would change it.
        map.objects = [new(5, 90), new(5, 90.0001f), new(5, 90), new(9)];

        var compressed = map.ToCompressed();

        Assert.Equal([0, 1, 0, 2], compressed.objs);
        Assert.Equal(map.objects, compressed.ToUncompressed().objects);
    }

    [Fact]
    public void The_text_of_a_map_lists_each_cell_alike_on_every_machine()
    {
        var map = Filled(1, 1);
        map.objects = [new(5, 22.5f), new(1)];
        Assert.EndsWith("Objects: \n    [5]: 22.5\n    [1]: 0", CommaCulture.Run(map.ToString));
    }

    [Fact]
    public void Try_deserialize_accepts_only_a_whole_map()
    {
        byte[] bytes = Wire.Write(Filled(2, 1).ToCompressed());
        var map = new CompressedMap();

        // Every possible cut, down to no bytes at all, must return false.
        Assert.All(Enumerable.Range(0, bytes.Length), length => Assert.False(map.TryDeserialize(new NetworkDataReader(bytes, 0, length))));
        // A palette count of 2147483647 with nothing after it must also end in false.
        Assert.False(map.TryDeserialize(Wire.Reader("00000000 010101 0000 FFFFFF7F")));
        Assert.True(map.TryDeserialize(new NetworkDataReader(bytes)));
        // The same map object took all the failed reads before this one, so equal bytes show that
        // none of their leftovers remain.
        Assert.Equal(bytes, Wire.Write(map));
    }

    [Fact]
    public void Try_deserialize_keeps_what_it_read_before_the_message_ended()
    {
        var map = new CompressedMap();

        // Name "a" and a width, then nothing: the name and the width stay read.
        Assert.False(map.TryDeserialize(Wire.Reader("01000000 61 07")));
        Assert.Equal(("a", (byte)7), (map.n, map.w));

        // A whole header and a palette of one cell, then no cell count.
        Assert.False(map.TryDeserialize(Wire.Reader("01000000 62 010101 02 03 01000000 0500 00")));
        // A failed read is not undone: the second message has replaced the name and header of the
        // first, though it too returned false.
        Assert.Equal(("b", MapTheme.Candy, (GameMode)3, 1), (map.n, map.mt, map.gm, map.bp.Count));
    }

    [Fact]
    public void Fresh_and_uncompressed_maps_leave_absent_what_they_do_not_have()
    {
        Assert.Null(Map.NewEmpty("a").objects);
        // With no objects there is nothing to compress, so a new map needs its cells set first.
        Assert.Throws<InvalidOperationException>(() => Map.NewEmpty("a").ToCompressed());

        var uncompressed = Filled(2, 1).ToCompressed().ToUncompressed();
        Assert.Equal(((string?)null, (string?)null, false), (uncompressed.description, uncompressed.version, uncompressed.hasSolidBounds));
    }

    [Fact]
    public void Compressed_map_whose_palette_ends_early_is_refused()
    {
        // Name, size 1 x 1 x 1, theme, mode, then a palette of two cells with only four bytes after the count.
        var reader = Wire.Reader("00000000 010101 00 00 02000000 0500 00 01");

        // Get throws on a short message, where TryDeserialize returns false.
        Assert.Throws<InvalidDataException>(() => reader.Get<CompressedMap>());
    }

    [Fact]
    public void Map_info_sends_no_version_and_keeps_what_a_short_message_lacks()
    {
        var sent = new MapInfo { name = "a", id = "b", version = 4, theme = MapTheme.Candy, gameMode = GameMode.Paint, isOfficial = true };
        // The version is not sent, so the receiver has 0 instead of 4.
        var received = Wire.RoundTrip(sent);
        Assert.Equal(("a", "b", 0, MapTheme.Candy, GameMode.Paint, true),
            (received.name, received.id, received.version, received.theme, received.gameMode, received.isOfficial));

        // Two empty strings and a theme, then the end. The game mode keeps its old value, but the
        // official flag falls back to false.
        received.Deserialize(Wire.Reader("00000000 00000000 01"));
        Assert.Equal((MapTheme.Beach, GameMode.Paint, false), (received.theme, received.gameMode, received.isOfficial));
    }
}
