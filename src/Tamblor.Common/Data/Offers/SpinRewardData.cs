/*
 * Tracks the spins left and the time of the next one, and travels as two bytes and a packed date.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>How many spins of the reward wheel are left, and when the next is due.</summary>
public struct SpinRewardData : ISerializableData
{
    public byte maxClaims;
    public byte remainingClaims;
    public DateTime nextClaimTime;

    public SpinRewardData(byte maxClaims, byte remainingClaims, DateTime nextClaimTime)
    {
        this.maxClaims = maxClaims;
        this.remainingClaims = remainingClaims;
        this.nextClaimTime = nextClaimTime;
    }

    /// <summary>
    /// Tests the clock alone, and is true from the exact instant of nextClaimTime. Comparing dates
    /// ignores their kind, so nextClaimTime has to be in UTC.
    /// </summary>
    public readonly bool CanClaim() => nextClaimTime <= DateTimeUtility.UtcNow;

    public readonly bool IsSystemEnabled() => maxClaims != 0;

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(maxClaims);
        writer.Put(remainingClaims);
        writer.PutDateTime(nextClaimTime.ToUniversalTime());
    }

    public void Deserialize(IDataReader reader)
    {
        maxClaims = reader.GetByteOrDefault();
        remainingClaims = reader.GetByteOrDefault();
        // Without a date in the record, nextClaimTime stays as it was.
        if (reader.TryGetLong(out long binary))
        {
            nextClaimTime = DataReaderExtensions.DecodeDateTime(binary).ToUniversalTime();
        }
    }
}
