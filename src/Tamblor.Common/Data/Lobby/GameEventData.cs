/*
 * Bundles an event's identity, entry requirement, display texts, trophy bounds, claim status and
 * end time into one object. Serialize and Deserialize walk the fields in one fixed order without
 * names or counts between them, so the two lists must be changed together and in the same place.
 * The texts start out empty, not null, so a fresh object can be presented before anything is read.
 */
namespace Tamblor.Common.Games.Events;

/// <summary>One of the rotating events that a player can queue for, with the texts and icons that present it.</summary>
public sealed class GameEventData : ISerializableData
{
    public string eventId = "";
    public GameMode gameMode;
    public ushort requiredTrophies;
    public string gameModeName = "";
    public string gameModeIcon = "";
    public string bannerText = "";
    public string eventName = "";
    public string eventIcon = "";
    public string eventDescription = "";
    public string descriptionTitle = "";
    public string descriptionContent = "";
    public string descriptionIcon = "";
    public string backgroundId = "";
    public string mainObjectiveDescription = "";
    public string numberOfPlayersDescription = "";
    public string roundTimeDescription = "";
    public string numberOfRoundsDescription = "";
    public string numberOfTeamsDescription = "";
    public string additionalDescription = "";
    public uint hideBeforeTrophies;
    /// <summary>
    /// No uint is greater than this default, so an event that sets no upper bound has none that a
    /// trophy count could pass.
    /// </summary>
    public uint hideAfterTrophies = uint.MaxValue;
    public GameEventClaimStatus claimStatus;
    public TimeStamp endTimeStamp;

    /// <summary>The wire ends with the time, the claim and then the trophy bounds, unlike the fields.</summary>
    public void Serialize(IDataWriter writer)
    {
        writer.Put(eventId);
        // Goes out as one byte, so a mode's value has to lie between 0 and 255 to survive the
        // trip.
        writer.Put((byte)gameMode);
        writer.Put(requiredTrophies);
        // From here sixteen strings follow in a row. Swapping two of them in one method alone
        // raises no error on reading; the texts merely end up in each other's fields.
        writer.Put(gameModeName);
        writer.Put(gameModeIcon);
        writer.Put(bannerText);
        writer.Put(eventName);
        writer.Put(eventIcon);
        writer.Put(eventDescription);
        writer.Put(descriptionTitle);
        writer.Put(descriptionContent);
        writer.Put(descriptionIcon);
        writer.Put(backgroundId);
        writer.Put(mainObjectiveDescription);
        writer.Put(numberOfPlayersDescription);
        writer.Put(roundTimeDescription);
        writer.Put(numberOfRoundsDescription);
        writer.Put(numberOfTeamsDescription);
        writer.Put(additionalDescription);
        // The fields declare the bounds first, the claim next and the time last; follow this
        // method, not the declarations, when changing Deserialize.
        writer.Put(endTimeStamp);
        writer.Put((byte)claimStatus);
        writer.Put(hideBeforeTrophies);
        writer.Put(hideAfterTrophies);
    }

    /// <summary>
    /// Fills the object in place, one field at a time, so a reader that throws partway leaves the
    /// earlier fields new and the later ones old.
    /// </summary>
    public void Deserialize(IDataReader reader)
    {
        eventId = reader.GetString();
        gameMode = (GameMode)reader.GetByte();
        requiredTrophies = reader.GetUShort();
        gameModeName = reader.GetString();
        gameModeIcon = reader.GetString();
        bannerText = reader.GetString();
        eventName = reader.GetString();
        eventIcon = reader.GetString();
        eventDescription = reader.GetString();
        descriptionTitle = reader.GetString();
        descriptionContent = reader.GetString();
        descriptionIcon = reader.GetString();
        backgroundId = reader.GetString();
        mainObjectiveDescription = reader.GetString();
        numberOfPlayersDescription = reader.GetString();
        roundTimeDescription = reader.GetString();
        numberOfRoundsDescription = reader.GetString();
        numberOfTeamsDescription = reader.GetString();
        additionalDescription = reader.GetString();
        endTimeStamp = reader.Get<TimeStamp>();
        claimStatus = (GameEventClaimStatus)reader.GetByte();
        hideBeforeTrophies = reader.GetUInt();
        hideAfterTrophies = reader.GetUInt();
    }
}

/// <summary>Whether the reward for looking at a new event has been taken.</summary>
public enum GameEventClaimStatus
{
    /// <summary>
    /// The value of a fresh GameEventData, before a claim status has been read or set.
    /// </summary>
    Unknown = 0,
    Claimable = 1,
    Claimed = 2,
}
