/*
 * Turns a stored text back into typed values by splitting it once and walking a cursor over the
 * tokens. Numbers pass through GetNumber, which, like GetChar, draws on GetString, the one place
 * that advances the cursor. Tokens carry no names or types, so values must be read in the order
 * and with the types in which they were written.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tamblor.Common.Network;

/// <summary>Reads the text of a <see cref="RedisDataWriter"/>, one token for each value. A malformed token fails even a TryGet.</summary>
public sealed class RedisDataReader(string redisString) : IDataReader
{
    /// <summary>
    /// Only separators at the end are trimmed, so "5~~7~" gives "5", an empty token and "7". An
    /// empty text still gives one empty token, so EndOfData starts out false.
    /// </summary>
    private string[]? _data = redisString.TrimEnd(RedisDataWriter.Separator).Split(RedisDataWriter.Separator);
    private int _position;

    public bool IsNull => _data is null;

    public int Position => _position;

    public bool EndOfData => _position == (_data?.Length ?? 0);

    // The count checks of list reads need it; a stored text offers no such figure to its own callers.
    int IDataReader.Remaining => (_data?.Length ?? 0) - _position;

    /// <summary>
    /// Afterwards IsNull and EndOfData are both true, so the TryGet methods return false and the
    /// plain getters throw.
    /// </summary>
    public void Clear()
    {
        _data = null;
        _position = 0;
    }

    public string GetString() =>
        _data is null || EndOfData ? throw new InvalidDataException($"The text ends early, after {_position} values.") : _data[_position++];

    public bool GetBool() => GetByte() != 0;

    public char GetChar() => GetString() is [var first, ..] ? first : throw new InvalidDataException("An empty value is not a character.");

    public byte GetByte() => GetNumber<byte>();

    public sbyte GetSByte() => GetNumber<sbyte>();

    public short GetShort() => GetNumber<short>();

    public ushort GetUShort() => GetNumber<ushort>();

    public int GetInt() => GetNumber<int>();

    public uint GetUInt() => GetNumber<uint>();

    public long GetLong() => GetNumber<long>();

    public ulong GetULong() => GetNumber<ulong>();

    // The plain invariant parse of a fraction, which lets group separators through as well.
    public float GetFloat() => GetNumber<float>(NumberStyles.Float | NumberStyles.AllowThousands);

    public double GetDouble() => GetNumber<double>(NumberStyles.Float | NumberStyles.AllowThousands);

    /// <summary>
    /// The record reads through this same cursor, so it takes as many tokens as its Deserialize
    /// asks for and the next read goes on after them.
    /// </summary>
    public T Get<T>() where T : ISerializableData, new()
    {
        var record = new T();
        record.Deserialize(this);
        return record;
    }

    public bool TryGetByte(out byte result) => TryGet(GetByte, out result);

    public bool TryGetSByte(out sbyte result) => TryGet(GetSByte, out result);

    public bool TryGetBool(out bool result) => TryGet(GetBool, out result);

    public bool TryGetChar(out char result) => TryGet(GetChar, out result);

    public bool TryGetShort(out short result) => TryGet(GetShort, out result);

    public bool TryGetUShort(out ushort result) => TryGet(GetUShort, out result);

    public bool TryGetInt(out int result) => TryGet(GetInt, out result);

    public bool TryGetUInt(out uint result) => TryGet(GetUInt, out result);

    public bool TryGetLong(out long result) => TryGet(GetLong, out result);

    public bool TryGetULong(out ulong result) => TryGet(GetULong, out result);

    public bool TryGetFloat(out float result) => TryGet(GetFloat, out result);

    public bool TryGetDouble(out double result) => TryGet(GetDouble, out result);

    public bool TryGetString([NotNullWhen(true)] out string? result) => TryGet(GetString, out result);

    /// <summary>
    /// Checks for the end before calling the getter, so running out returns false instead of
    /// throwing and leaves the cursor unmoved.
    /// </summary>
    private bool TryGet<T>(Func<T> get, [MaybeNullWhen(false)] out T result)
    {
        bool present = !EndOfData;
        result = present ? get() : default;
        return present;
    }

    private T GetNumber<T>(NumberStyles style = NumberStyles.Integer) where T : struct, INumberBase<T>
    {
        string token = GetString();
        // Out-of-range numbers fail too: "300" read as a byte throws. GetString has already
        // stepped past the token, so the message subtracts 1 and counts from zero.
        return T.TryParse(token, style, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"Value {_position - 1} is not a {typeof(T).Name}.");
    }
}
