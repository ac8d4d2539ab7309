namespace Tamblor.Common.Data;

/// <summary>A moment, held as the 64-bit binary form of a date-time.</summary>
public struct TimeStamp : ISerializableData, IEquatable<TimeStamp>
{
    private const long TicksMask = (1L << 62) - 1;

    public long binary;

    public TimeStamp(DateTime dateTime) => binary = dateTime.ToBinary();

    public static TimeStamp None => default;

    /// <summary>The start of the next day in UTC.</summary>
    public static TimeStamp Midnight => new(DateTimeUtility.Midnight);

    public readonly DateTime ToDateTime() => DateTime.FromBinary(binary);

    public readonly bool Equals(TimeStamp other) => (binary & TicksMask) == (other.binary & TicksMask);

    public override readonly bool Equals(object? obj) => obj is TimeStamp other && Equals(other);

    public override readonly int GetHashCode() => (binary & TicksMask).GetHashCode();

    public static bool operator ==(TimeStamp left, TimeStamp right) => left.Equals(right);

    public static bool operator !=(TimeStamp left, TimeStamp right) => !left.Equals(right);

    public readonly void Serialize(IDataWriter writer) => writer.Put(binary);

    public void Deserialize(IDataReader reader) => binary = reader.GetDateTimeOrDefault().ToBinary();
}
