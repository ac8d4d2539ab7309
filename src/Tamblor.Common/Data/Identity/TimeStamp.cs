namespace Tamblor.Common.DataTypes;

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

    /// <summary>Compares the ticks of the decoded date-times, whatever their kinds; a stamp of the local kind decodes to local time.</summary>
    public readonly bool Equals(TimeStamp other) => (binary == 0 && other.binary == 0) || Ticks == other.Ticks;

    public override readonly bool Equals(object? obj) => obj is TimeStamp other && Equals(other);

    /// <summary>The hash of the decoded ticks, so that stamps that are equal but of other kinds share a hash.</summary>
    public override readonly int GetHashCode() => Ticks.GetHashCode();

    public static bool operator ==(TimeStamp left, TimeStamp right) => left.Equals(right);

    public static bool operator !=(TimeStamp left, TimeStamp right) => !left.Equals(right);

    public readonly void Serialize(IDataWriter writer) => writer.Put(binary);

    public void Deserialize(IDataReader reader) => binary = reader.GetDateTimeOrDefault().ToBinary();

    // A binary form set by hand may hold no valid date-time; its tick bits then stand for it.
    private readonly long Ticks
    {
        get
        {
            try
            {
                return DateTime.FromBinary(binary).Ticks;
            }
            catch (ArgumentException)
            {
                return binary & TicksMask;
            }
        }
    }
}
