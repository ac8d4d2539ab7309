using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tamblor.Common.Network;

/// <summary>Reads a message in the little-endian wire form of the lobby and match protocols. It does not copy the buffer.</summary>
public sealed class NetworkDataReader : IDataReader
{
    private const int SmallestOwnBuffer = 256;

    private byte[]? data;
    private int end;
    private bool ownsData;

    public NetworkDataReader()
    {
    }

    public NetworkDataReader(byte[] source) => SetSource(source, 0, source.Length);

    public NetworkDataReader(byte[] source, int offset, int count) => SetSource(source, offset, count);

    /// <summary>Reads what <paramref name="writer"/> has written so far.</summary>
    public NetworkDataReader(NetworkDataWriter writer) => SetSource(writer.Data, 0, writer.Length);

    public bool IsNull => data is null;

    /// <summary>The offset of the next byte from the start of the buffer.</summary>
    public int Position { get; private set; }

    public int Remaining => end - Position;

    public bool EndOfData => Position == end;

    /// <summary>The bytes not yet read; looking at them consumes nothing.</summary>
    public ReadOnlySpan<byte> Unread => data.AsSpan(Position, Remaining);

    /// <summary>Points the reader at another message, so that one reader serves a whole connection.</summary>
    public void SetSource(byte[] source, int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, source.Length - offset);
        (data, Position, end, ownsData) = (source, offset, offset + count, false);
    }

    /// <summary>
    /// Points the reader at a copy of <paramref name="message"/> in a buffer of its own, which it keeps and grows, so that a reader
    /// that is used again for message after message allocates nothing once its buffer fits them.
    /// </summary>
    public void CopyFrom(ReadOnlySpan<byte> message)
    {
        if (!ownsData || data!.Length < message.Length)
        {
            data = new byte[Math.Max(SmallestOwnBuffer, (int)BitOperations.RoundUpToPowerOf2((uint)message.Length))];
            ownsData = true;
        }

        message.CopyTo(data);
        (Position, end) = (0, message.Length);
    }

    public void Clear()
    {
        (data, ownsData) = (null, false);
        Position = 0;
        end = 0;
    }

    /// <summary>Consumes <paramref name="count"/> bytes and returns them without copying.</summary>
    public ReadOnlySpan<byte> GetBytes(int count)
    {
        if (count < 0 || count > Remaining)
        {
            throw new InvalidDataException($"The message ends early: {count} bytes are needed at offset {Position}, {Remaining} are left.");
        }

        var bytes = data.AsSpan(Position, count);
        Position += count;
        return bytes;
    }

    public byte GetByte() => GetBytes(sizeof(byte))[0];

    public sbyte GetSByte() => (sbyte)GetByte();

    public bool GetBool() => GetByte() != 0;

    public char GetChar() => (char)GetUShort();

    public short GetShort() => BinaryPrimitives.ReadInt16LittleEndian(GetBytes(sizeof(short)));

    public ushort GetUShort() => BinaryPrimitives.ReadUInt16LittleEndian(GetBytes(sizeof(ushort)));

    public int GetInt() => BinaryPrimitives.ReadInt32LittleEndian(GetBytes(sizeof(int)));

    public uint GetUInt() => BinaryPrimitives.ReadUInt32LittleEndian(GetBytes(sizeof(uint)));

    public long GetLong() => BinaryPrimitives.ReadInt64LittleEndian(GetBytes(sizeof(long)));

    public ulong GetULong() => BinaryPrimitives.ReadUInt64LittleEndian(GetBytes(sizeof(ulong)));

    public float GetFloat() => BinaryPrimitives.ReadSingleLittleEndian(GetBytes(sizeof(float)));

    public double GetDouble() => BinaryPrimitives.ReadDoubleLittleEndian(GetBytes(sizeof(double)));

    public string GetString()
    {
        int count = GetInt();
        return count <= 0 ? "" : Encoding.UTF8.GetString(GetBytes(count));
    }

    public T Get<T>() where T : ISerializableData, new()
    {
        var record = new T();
        record.Deserialize(this);
        return record;
    }

    public bool TryGetByte(out byte result) => TryGet(sizeof(byte), static r => r.GetByte(), out result);

    public bool TryGetSByte(out sbyte result) => TryGet(sizeof(sbyte), static r => r.GetSByte(), out result);

    public bool TryGetBool(out bool result) => TryGet(sizeof(bool), static r => r.GetBool(), out result);

    public bool TryGetChar(out char result) => TryGet(sizeof(char), static r => r.GetChar(), out result);

    public bool TryGetShort(out short result) => TryGet(sizeof(short), static r => r.GetShort(), out result);

    public bool TryGetUShort(out ushort result) => TryGet(sizeof(ushort), static r => r.GetUShort(), out result);

    public bool TryGetInt(out int result) => TryGet(sizeof(int), static r => r.GetInt(), out result);

    public bool TryGetUInt(out uint result) => TryGet(sizeof(uint), static r => r.GetUInt(), out result);

    public bool TryGetLong(out long result) => TryGet(sizeof(long), static r => r.GetLong(), out result);

    public bool TryGetULong(out ulong result) => TryGet(sizeof(ulong), static r => r.GetULong(), out result);

    public bool TryGetFloat(out float result) => TryGet(sizeof(float), static r => r.GetFloat(), out result);

    public bool TryGetDouble(out double result) => TryGet(sizeof(double), static r => r.GetDouble(), out result);

    public bool TryGetString([NotNullWhen(true)] out string? result)
    {
        bool complete = BinaryPrimitives.TryReadInt32LittleEndian(Unread, out int count) && count <= Remaining - sizeof(int);
        result = complete ? GetString() : null;
        return complete;
    }

    private bool TryGet<T>(int size, Func<NetworkDataReader, T> get, out T result) where T : struct
    {
        bool present = Remaining >= size;
        result = present ? get(this) : default;
        return present;
    }
}
