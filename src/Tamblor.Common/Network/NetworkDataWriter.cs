using System.Buffers.Binary;
using System.Text;

namespace Tamblor.Common.Network;

/// <summary>Builds a message in the little-endian wire form of the lobby and match protocols.</summary>
/// <param name="autoResize">Whether the capacity doubles until a write fits; otherwise such a write throws.</param>
/// <param name="initialSize">The starting capacity. It shows on the wire: lobby requests are sent padded to the capacity.</param>
public sealed class NetworkDataWriter(bool autoResize = true, int initialSize = 64) : IDataWriter
{
    /// <summary>The whole buffer: the bytes written, then zeros up to the capacity.</summary>
    public byte[] Data { get; private set; } = new byte[initialSize];

    public int Length { get; private set; }

    public int Capacity => Data.Length;

    /// <summary>The bytes written so far, valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => Data.AsSpan(0, Length);

    public byte[] ToArray() => Written.ToArray();

    /// <summary>Empties the writer for reuse and keeps its capacity.</summary>
    public void Reset()
    {
        Array.Clear(Data, 0, Length);
        Length = 0;
    }

    /// <summary>Drops what was written after the first <paramref name="length"/> bytes, so that a message can be written again over its header.</summary>
    public void Rewind(int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, Length);
        Array.Clear(Data, length, Length - length);
        Length = length;
    }

    public void Put(byte value) => Append(sizeof(byte))[0] = value;

    public void Put(sbyte value) => Put((byte)value);

    public void Put(bool value) => Put((byte)(value ? 1 : 0));

    public void Put(char value) => Put((ushort)value);

    public void Put(short value) => BinaryPrimitives.WriteInt16LittleEndian(Append(sizeof(short)), value);

    public void Put(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Append(sizeof(ushort)), value);

    public void Put(int value) => BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);

    public void Put(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Append(sizeof(uint)), value);

    public void Put(long value) => BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), value);

    public void Put(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Append(sizeof(ulong)), value);

    public void Put(float value) => BinaryPrimitives.WriteSingleLittleEndian(Append(sizeof(float)), value);

    public void Put(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Append(sizeof(double)), value);

    /// <summary>Writes the number of UTF-8 bytes and then the bytes; null is written as the empty string.</summary>
    public void Put(string? value)
    {
        value ??= "";
        int count = Encoding.UTF8.GetByteCount(value);
        var target = Append(sizeof(int) + count);
        BinaryPrimitives.WriteInt32LittleEndian(target, count);
        Encoding.UTF8.GetBytes(value, target[sizeof(int)..]);
    }

    public void Put<T>(T obj) where T : ISerializableData => obj.Serialize(this);

    /// <summary>Appends bytes as they are, without a count.</summary>
    public void PutBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    private Span<byte> Append(int count)
    {
        int start = Length;
        if (start + count > Capacity)
        {
            Grow(start + count);
        }

        Length += count;
        return Data.AsSpan(start, count);
    }

    private void Grow(int needed)
    {
        if (!autoResize)
        {
            throw new InvalidOperationException($"{needed} bytes do not fit a writer with a fixed size of {Capacity}.");
        }

        int capacity = Math.Max(Capacity, 1);
        while (capacity < needed)
        {
            capacity = checked(capacity * 2);
        }

        var grown = new byte[capacity];
        Written.CopyTo(grown);
        Data = grown;
    }
}
