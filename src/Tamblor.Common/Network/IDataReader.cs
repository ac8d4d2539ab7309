using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Network;

/// <summary>
/// Hands out the fields of a record one by one. At the end of the data a Get throws <see cref="InvalidDataException"/>, while a
/// TryGet returns false and consumes nothing. Lists and maps are in <see cref="DataReaderExtensions"/>.
/// </summary>
public interface IDataReader
{
    bool IsNull { get; }

    int Position { get; }

    /// <summary>
    /// How much is left to read, in the unit of <see cref="Position"/>. Every value takes at least one, so a count that is larger is
    /// refused before anything is allocated for it.
    /// </summary>
    internal int Remaining { get; }

    bool EndOfData { get; }

    byte GetByte();

    sbyte GetSByte();

    bool GetBool();

    char GetChar();

    short GetShort();

    ushort GetUShort();

    int GetInt();

    uint GetUInt();

    long GetLong();

    ulong GetULong();

    float GetFloat();

    double GetDouble();

    string GetString();

    bool TryGetByte(out byte result);

    bool TryGetSByte(out sbyte result);

    bool TryGetBool(out bool result);

    bool TryGetChar(out char result);

    bool TryGetShort(out short result);

    bool TryGetUShort(out ushort result);

    bool TryGetInt(out int result);

    bool TryGetUInt(out uint result);

    bool TryGetLong(out long result);

    bool TryGetULong(out ulong result);

    bool TryGetFloat(out float result);

    bool TryGetDouble(out double result);

    bool TryGetString([NotNullWhen(true)] out string? result);

    T Get<T>() where T : ISerializableData, new();

    void Clear();
}
