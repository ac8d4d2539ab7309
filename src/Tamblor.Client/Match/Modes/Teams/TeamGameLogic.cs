namespace Tamblor.Client.Match;

/// <summary>The logic of a mode in which teams score.</summary>
public abstract class TeamGameLogic : CommonLogic
{
    public const byte ScoreCountChange = 10;

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        if (eventId == ScoreCountChange)
        {
            GameEvents.onTeamScoreUpdate.Invoke(reader.GetByte(), reader.GetUShort());
        }

        return eventId;
    }
}
