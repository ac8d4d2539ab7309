/*
 * Pins the primitives beneath the records: the binary reader and writer, their text counterparts
 * for stored data, and the packing of positions and headings. The tests concentrate on edges, such
 * as short input, full buffers, reused readers, rounding ties and overflow. Most write a value and
 * then compare the raw form or read it back.
 */
namespace Tamblor.Common.Tests;

public class ReaderWriterTests
{
    /// <summary>
    /// The count is of bytes, not characters: "åö" has two characters but a count of 4. Null is
    /// written like an empty text and comes back as "", so the difference is lost.
    /// </summary>
    [Theory]
    [InlineData(null, "00000000")]
    [InlineData("a", "01000000 61")]
    [InlineData("åö", "04000000 C3A5 C3B6")]
    public void String_is_a_byte_count_and_utf8(string? text, string hex)
    {
        var writer = new NetworkDataWriter();
        writer.Put(text);

        Assert.Equal(Wire.Bytes(hex), writer.ToArray());
        Assert.Equal(text ?? "", Wire.Reader(hex).GetString());
    }

    /// <summary>
    /// The inputs claim 10 bytes where 8 follow, claim the largest int with one byte present, and
    /// break off inside the count itself. A failed try must restore the position, or the GetString
    /// after it would start in the wrong place.
    /// </summary>
    [Theory]
    [InlineData("0A000000 0102030405060708")]
    [InlineData("FFFFFF7F 01")]
    [InlineData("0100")]
    public void Short_string_fails_and_trying_it_consumes_nothing(string hex)
    {
        var reader = Wire.Reader(hex);

        Assert.False(reader.TryGetString(out _));
        Assert.Equal(0, reader.Position);
        Assert.Throws<InvalidDataException>(reader.GetString);
    }

    [Fact]
    public void Reader_stays_inside_its_part_of_the_buffer()
    {
        // The reader sees only 2, 0, 0. An int would fit in the array but not in this part, and
        // the refused try leaves the 2 for GetBool, which takes any non-zero byte here as true.
        var reader = new NetworkDataReader([9, 2, 0, 0, 9, 9], 1, 3);

        Assert.False(reader.TryGetInt(out _));
        Assert.True(reader.GetBool());
        Assert.Throws<InvalidDataException>(() => reader.GetInt());
    }

    [Fact]
    public void Reused_reader_reads_each_copied_message_and_never_writes_into_a_buffer_it_was_lent()
    {
        byte[] lent = [7, 0, 0, 0];
        var reader = new NetworkDataReader(lent);
        // Four bytes would fit into the lent array, so copying there would overwrite the caller's
        // 7.
        reader.CopyFrom(Wire.Bytes("05000000"));
        Assert.Equal(5, reader.GetInt());
        Assert.Equal(Wire.Bytes("07000000"), lent);

        var large = new byte[1000];
        large[999] = 9;
        reader.CopyFrom(large);
        Assert.Equal(1000, reader.Remaining);
        Assert.Equal(9, reader.GetBytes(1000)[999]);

        // After a message of 1000 bytes, a shorter one must end at its own length and not expose
        // the old remainder.
        reader.CopyFrom(Wire.Bytes("0300"));
        Assert.Equal(3, reader.GetUShort());
        Assert.True(reader.EndOfData);
    }

    [Fact]
    public void Capacity_doubles_and_is_padded_with_zeros()
    {
        // Two bytes fill the buffer; the text needs 4 + 3 more, 9 in total, so the capacity goes
        // from 2 to 16. Data shows the whole buffer, including 7 unused zeros, and Reset clears it
        // without shrinking it. A writer that may not grow throws when a four-byte int meets 3
        // bytes.
        var writer = new NetworkDataWriter(true, 2);
        writer.Put((byte)2);
        writer.Put((byte)3);
        writer.Put("abc");
        Assert.Equal(Wire.Bytes("02 03 03000000 616263 00000000000000"), writer.Data);

        writer.Reset();
        Assert.Equal(new byte[16], writer.Data);
        Assert.Throws<InvalidOperationException>(() => new NetworkDataWriter(false, 3).Put(1));
    }

    [Theory]
    [InlineData(CountWidth.Byte, 256)]
    [InlineData(CountWidth.UShort, 65536)]
    public void Count_that_does_not_fit_is_refused(CountWidth width, int count)
    {
        var writer = new NetworkDataWriter();
        writer.PutCount(width, count - 1);

        Assert.Throws<ArgumentOutOfRangeException>(() => writer.PutCount(width, count));
    }

    [Fact]
    public void Text_form_separates_values_and_drops_empty_ones_at_the_end()
    {
        // An empty value in the middle keeps its place as "~~", but one at the end vanishes, so
        // the reader reports no further value. A value containing "~" would split in two and is
        // refused. TryGetInt returns false only for missing input; malformed text throws.
        var writer = new RedisDataWriter();
        writer.Put(-5);
        writer.Put("");
        writer.Put(true);
        writer.Put(0.123456789f);
        writer.Put("");
        Assert.Equal("-5~~1~0.1234568", writer.ToString());
        Assert.Throws<ArgumentException>(() => writer.Put("a~b"));

        var reader = new RedisDataReader(writer.ToString());
        Assert.Equal((-5, "", true, 0.1234568f), (reader.GetInt(), reader.GetString(), reader.GetBool(), reader.GetFloat()));
        Assert.False(reader.TryGetString(out _));
        Assert.Throws<InvalidDataException>(() => new RedisDataReader("x").TryGetInt(out _));
    }

    [Fact]
    public void Text_form_reads_numbers_as_the_invariant_parses_do()
    {
        // Integers accept surrounding spaces but no thousands separator, so "1,000" fails as an
        // int although "1,000.5" reads as a float.
        var reader = new RedisDataReader(" -7 ~1,000.5~2.5E+3~Infinity~1,000");
        Assert.Equal((-7, 1000.5f, 2500d, float.PositiveInfinity), (reader.GetInt(), reader.GetFloat(), reader.GetDouble(), reader.GetFloat()));
        Assert.Throws<InvalidDataException>(() => reader.GetInt());
    }

    [Fact]
    public void Text_reader_offers_only_the_reader_contract()
    {
        string[] extra = [.. typeof(RedisDataReader).GetMembers().Select(member => member.Name)
            .Except(typeof(IDataReader).GetMembers().Select(member => member.Name))
            .Except(typeof(object).GetMembers().Select(member => member.Name))
            .Except([".ctor"])];

        Assert.Empty(extra);
        // GetProperty finds public members only, so an explicit implementation of Remaining
        // passes.
        Assert.Null(typeof(RedisDataReader).GetProperty(nameof(IDataReader.Remaining)));
    }

    [Fact]
    public void Reader_contract_shows_only_its_own_properties() =>
        Assert.Equal(["IsNull", "Position", "EndOfData"], typeof(IDataReader).GetProperties().Select(property => property.Name));

    [Fact]
    public void Positions_round_ties_to_even()
    {
        var writer = new NetworkDataWriter();
        // 12.5 hundredths become 12 and 13.5 become 14; rounding halves away from zero would give
        // 13 for the first.
        writer.PutCompressed(new Vector3(0.125f, -0.125f, 0.135f));

        Assert.Equal(new Vector3(0.12f, -0.12f, 0.14f), new NetworkDataReader(writer).GetDecompressedVector3());
    }

    /// <summary>
    /// 327.67 is the largest component that fits a short. 400 gives 40000, which wraps to 40000 -
    /// 65536 = -25536 without an error.
    /// </summary>
    [Theory]
    [InlineData(1.005f, 100)]
    [InlineData(0.115f, 12)]
    [InlineData(327.67f, 32767)]
    [InlineData(400f, -25536)]
    public void Position_component_packs_to_hundredths_and_keeps_the_low_16_bits(float component, short packed)
    {
        var writer = new NetworkDataWriter();
        writer.PutCompressed(new Vector3(component, 0, 0));

        Assert.Equal(packed, new NetworkDataReader(writer).GetShort());
    }

    /// <summary>
    /// A half turn is 100 steps, so one step is 1.8 degrees, counted from +Z towards +X. About 1
    /// degree truncates to 0 and about 2 degrees to 1, which keeps the error within one step.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 50)]
    [InlineData(-1, 0, -50)]
    [InlineData(0, -1, 100)]
    [InlineData(0.0175f, 1, 0)]
    [InlineData(0.035f, 1, 1)]
    public void Heading_is_truncated_to_steps(float x, float z, sbyte packed)
    {
        var direction = new Vector3(x, 0, z);

        Assert.Equal(packed, NetDataOptimization.PutCompressedDirection(direction));
        Assert.InRange(NetDataOptimization.GetCompressedDirection(packed).AngleTo(direction), 0f, 1.8f);
    }

    /// <summary>
    /// Zero is also the code for +Z, so a reader can't tell a missing direction from that heading.
    /// </summary>
    [Fact]
    public void No_direction_packs_to_zero() => Assert.Equal(0, NetDataOptimization.PutCompressedDirection(Vector3.Zero));
}
