/*
 * Holds a player's place in the login rewards: the time of the next claim, two weeks of rewards
 * and the day index. It only carries this state; the time and the day are neither checked nor
 * advanced here.
 */
namespace Tamblor.Common.Progression.DailyLoginRewards;

/// <summary>This week's and next week's login rewards, and the day that the player has reached.</summary>
public sealed class DailyLoginRewardProgress : ISerializableData
{
    public DateTime nextClaimTimeStamp;
    public DailyLoginRewardWeek currentWeek = new();
    public DailyLoginRewardWeek nextWeek = new();
    public int dayIndex;

    public DailyLoginRewardProgress()
    {
    }

    public DailyLoginRewardProgress(DateTime nextClaimTimeStamp, DailyLoginRewardWeek currentWeek, DailyLoginRewardWeek nextWeek,
        int dayIndex)
    {
        this.nextClaimTimeStamp = nextClaimTimeStamp;
        this.currentWeek = currentWeek;
        this.nextWeek = nextWeek;
        this.dayIndex = dayIndex;
    }

    public void Serialize(IDataWriter writer)
    {
        // The time goes out as ISO text, so Deserialize has to use GetIsoDateTime, not the
        // GetDateTime of the season pass.
        writer.Put(nextClaimTimeStamp.ToIsoString());
        writer.Put(currentWeek);
        writer.Put(nextWeek);
        writer.Put(dayIndex);
    }

    public void Deserialize(IDataReader reader)
    {
        nextClaimTimeStamp = reader.GetIsoDateTime();
        currentWeek = reader.Get<DailyLoginRewardWeek>();
        nextWeek = reader.Get<DailyLoginRewardWeek>();
        dayIndex = reader.GetInt();
    }
}
