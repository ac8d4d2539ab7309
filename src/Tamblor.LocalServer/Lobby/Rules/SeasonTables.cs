namespace Tamblor.LocalServer.Lobby;

/// <summary><c>trophy-road.json</c>, keyed by the trophies at which each stop or league is reached.</summary>
internal sealed record TrophyRoadTable(
    uint LeagueResetTrophies, SortedDictionary<ushort, Reward> Stops, Dictionary<uint, TrophyRoadLeague> Leagues)
{
    public TrophyRoadData Build(Season season) => new()
    {
        Season = season.Id,
        EndDate = season.End,
        Leagues = new(Leagues),
        Thresholds = new(Stops.Index().ToDictionary(
            stop => (uint)stop.Item.Key, stop => new TrophyRoadThreshold((ushort)stop.Index, stop.Item.Key, stop.Item.Value.ToItem()))),
    };
}

/// <summary>
/// <c>pass.json</c>: the pass that every season offers, and the calendar of seasons: the first is <paramref name="Id"/>, from
/// <paramref name="Start"/>, and each runs <paramref name="Days"/>. <see cref="SeasonCalendar"/> says which one it is.
/// </summary>
/// <param name="Id">The first season's id. The game shows a season's number as one less than its id, so the first to be played is 2.</param>
/// <param name="Name">The season's name, with the number that the game shows for it for <c>{0}</c>.</param>
/// <param name="BundleTiers">The tiers that the bundle moves its buyer on, as far as the last.</param>
/// <param name="Value">How many times its price the paid track is worth, as the purchase popup boasts.</param>
internal sealed record PassTable(
    byte Id,
    string Name,
    DateTime Start,
    int Days,
    uint PassGems,
    uint BundleGems,
    uint TierGems,
    PassTable.Tier[] Tiers,
    ushort EndTokens,
    Reward EndReward,
    byte BundleTiers,
    int Value)
{
    public int LastTier => Math.Max(0, Tiers.Length - 1);

    /// <summary>The skin sets that the pass alone gives: no box, random look or shop sells them.</summary>
    public HashSet<ushort> ExclusiveSets =>
        [.. Tiers.SelectMany(tier => (Reward[])[tier.Free, tier.Paid]).Append(EndReward).Where(reward => reward.Set > 0).Select(reward => reward.Set)];

    public ZephorPassData Build(Season season) => new()
    {
        id = season.Id,
        name = season.Name,
        startDate = season.Start,
        endDate = season.End,
        passPrice = new VirtualPrice(CurrencyType.Gems, PassGems),
        bundlePrice = new VirtualPrice(CurrencyType.Gems, BundleGems),
        upgradeTierPrice = new VirtualPrice(CurrencyType.Gems, TierGems),
        tiers = [.. Tiers.Select((tier, id) => new ZephorPassTier((ushort)id, tier.Tokens, tier.Free.ToItem(), tier.Paid.ToItem()))],
        bundleTierAdvance = BundleTiers,
        value = Value,
        endRequiredTokens = EndTokens,
        endReward = EndReward.ToItem(),
        rarity = Rarity.Legendary,
    };

    internal sealed record Tier(ushort Tokens, Reward Free, Reward Paid);
}
