namespace Tamblor.LocalServer.Lobby;

/// <summary><c>calendars.json</c>: the login week, which repeats, and the season's calendar of one reward a day.</summary>
internal sealed record CalendarTable(Reward[] LoginWeek, CalendarTable.Seasonal Season)
{
    /// <summary>The client lays the login calendar out as a week.</summary>
    public const int DaysPerWeek = 7;

    /// <summary>The name under which the client looks for the seasonal calendar.</summary>
    public const string SeasonalName = "seasonal-daily-rewards";

    public DailyLoginRewardWeek Week()
    {
        if (LoginWeek.Length != DaysPerWeek)
        {
            throw new InvalidDataException($"The login week has {LoginWeek.Length} days in place of {DaysPerWeek}.");
        }

        return new DailyLoginRewardWeek([.. LoginWeek.Select(reward => reward.ToItem())], []);
    }

    /// <summary>The calendars by name, as a login sends them. The seasonal one ends with the season.</summary>
    public Dictionary<string, List<RewardCalendar>> Calendars(Season season) => new()
    {
        [SeasonalName] = [new RewardCalendar(Season.Id, SeasonalName, resetsCycle: true, season.End,
            [.. Season.Days.Select(reward => reward.ToItem())])],
    };

    internal sealed record Seasonal(ushort Id, Reward[] Days);
}
