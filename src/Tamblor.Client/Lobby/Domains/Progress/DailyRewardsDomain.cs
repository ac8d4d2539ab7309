namespace Tamblor.Client.Lobby;

/// <summary>The reward calendars by name, and the user's place in the seasonal one.</summary>
public sealed class DailyRewardsDomain : IUserInterface
{
    public IReadOnlyDictionary<string, List<RewardCalendar>> Rewards { get; set; } = new Dictionary<string, List<RewardCalendar>>();

    public TrackingClaimData SeasonalDaily { get; set; } = new();

    public bool IsClaimable => SeasonalDaily.NextClaimDate <= Time.UtcNow;
}
