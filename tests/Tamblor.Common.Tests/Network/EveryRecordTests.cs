/*
 * Puts each record type that SampleRecords finds by reflection through a round trip and through
 * damaged input, so a new record is covered without a new test. Damaged bytes may be read or may
 * raise InvalidDataException, but no other exception is accepted.
 */
using CsCheck;

namespace Tamblor.Common.Tests;

public class EveryRecordTests
{
    private const int AllocationLimit = 1 << 20;

    public static TheoryData<Type> Records => [.. SampleRecords.Types];

    [Theory]
    [MemberData(nameof(Records))]
    public void Reads_back_what_it_wrote(Type type)
    {
        byte[] bytes = Wire.Write(SampleRecords.Create(type));
        var reader = new NetworkDataReader(bytes);

        var record = SampleRecords.Read(type, reader);

        Assert.IsType(type, record);
        Assert.True(reader.EndOfData);
        // Comparing bytes spares the records an Equals, but a field that is neither written nor
        // read goes unnoticed.
        Assert.Equal(bytes, Wire.Write(record));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Hostile_bytes_are_read_or_refused_with_little_memory(Type type)
    {
        byte[] valid = Wire.Write(SampleRecords.Create(type));
        for (int length = 0; length < valid.Length; length++)
        {
            // Cuts the message at each length from 0 to one byte short of complete.
            ReadHostile(type, valid[..length]);

            // The largest count that a message can claim, at every offset.
            ReadHostile(type, [.. valid[..length], 0xFF, 0xFF, 0xFF, 0x7F, .. valid.Skip(length + sizeof(int))]);
        }

        Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Byte).Array[1, 8].Sample(edits =>
        {
            byte[] mutated = [.. valid];
            foreach (var (index, value) in edits)
            {
                mutated[index] = value;
            }

            ReadHostile(type, mutated);
        }, iter: 200, threads: 1);
    }

    private static void ReadHostile(Type type, byte[] bytes)
    {
        // The counter belongs to the current thread, so tests running on other threads do not add
        // to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => SampleRecords.Read(type, new NetworkDataReader(bytes)));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(error is null or InvalidDataException, $"{Convert.ToHexString(bytes)}: {error}");
        Assert.True(allocated < AllocationLimit, $"{Convert.ToHexString(bytes)}: {allocated} bytes allocated");
    }
}
