using System.Globalization;
using Tamblor.Common.Network;
using Tamblor.Common.Utility;

namespace Tamblor.Common.Data;

/// <summary>How far the user has come in a repeating reward calendar. A new record reads as due.</summary>
public sealed class TrackingClaimData : ISerializableData
{
    public TrackingClaimData()
    {
    }

    /// <summary>A record from its id, its day and its two dates as they travel packed with their kind.</summary>
    public TrackingClaimData(ushort id, byte currentIndex, long lastClaimDate, long claimResetDate)
    {
        Id = id;
        CurrentIndex = currentIndex;
        LastClaimDate = DataReaderExtensions.DecodeDateTime(lastClaimDate);
        NextClaimDate = DataReaderExtensions.DecodeDateTime(claimResetDate);
        LogRead();
    }

    public ushort Id { get; set; }

    /// <summary>The day to claim next; the days before it are claimed.</summary>
    public byte CurrentIndex { get; set; }

    public DateTime LastClaimDate { get; set; }

    public DateTime NextClaimDate { get; set; }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(Id);
        writer.Put(CurrentIndex);
        writer.PutDateTime(LastClaimDate);
        writer.PutDateTime(NextClaimDate);
    }

    public void Deserialize(IDataReader reader)
    {
        Id = reader.GetUShort();
        CurrentIndex = reader.GetByte();
        LastClaimDate = reader.GetDateTime();
        NextClaimDate = reader.GetDateTime();
        LogRead();
    }

    private void LogRead() => Log.Warning(string.Format(
        CultureInfo.InvariantCulture, "<color=lime>ID {0}, CurrentIndex {1}, Last Claim {2}</color>", Id, CurrentIndex, LastClaimDate));
}
