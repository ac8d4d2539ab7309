namespace Tamblor.Client.Rewards;

/// <summary>What one day of the seasonal calendar shows, made anew for each showing.</summary>
public sealed class DailyRewardData(bool cleared, bool availableClaim, Item item, string day)
{
    public bool Cleared { get; } = cleared;

    public string Day { get; } = day;

    public bool AvailableClaim { get; } = availableClaim;

    public Item Item { get; } = item;
}

/// <summary>A day of the seasonal calendar and the session that it is shown for.</summary>
public readonly record struct DailyRewardElementData(DailyRewardData data, IUserSessionData userSession);
