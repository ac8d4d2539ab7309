/*
 * Turns records into the bytes the network writer gives and back through its reader, so that a
 * test can hold a record against hexadecimal text, whose spaces are dropped before parsing.
 */
namespace Tamblor.Common.Tests;

/// <summary>Moves between records and their bytes, written as hexadecimal text.</summary>
internal static class Wire
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static NetworkDataReader Reader(string hex) => new(Bytes(hex));

    public static byte[] Write(ISerializableData record)
    {
        var writer = new NetworkDataWriter();
        writer.Put(record);
        return writer.ToArray();
    }

    public static T RoundTrip<T>(T record) where T : ISerializableData, new() => new NetworkDataReader(Write(record)).Get<T>();
}
