using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The logged-in user, and the domains that each hold one feature's share of their data.</summary>
public sealed partial class UserSession(IUserInterface[] interfaces) : UserSessionBase, IUserSessionData
{
    private static ResultCache<IUserSessionData> sessionCache = ResultCache<IUserSessionData>.Invalid;

    /// <summary>The domains, in the order in which they hear of a login and of the unload.</summary>
    public readonly IUserInterface[] interfaces = interfaces;

    /// <summary>A session with every domain, not yet logged in.</summary>
    public UserSession() : this(
    [
        new CustomGameDomain(),
        new DailyRewardsDomain(),
        new GameEventDomain(),
        new LeagueProgressDomain(),
        new SkinInfoDomain(),
        new UserAdDomain(),
        new UserBoxGeneratorDomain(),
        new UserInventoryDomain(),
        new UserShopDomain(),
        new UserUiConfigDomain(),
        new AbilityConfigurationDomain(),
        new AnimalCatalogDomain(),
        new MapThemeCatalogDomain(),
        new UserLoginRewardDataDomain(),
        new UserRunesDomain(),
        new DadevOzoruMasteryUserDomain(),
        new ChatUserDomain(),
    ])
    {
    }

    public uint TotalTrophies
    {
        get
        {
            uint total = 0;
            foreach (var data in AnimalData.Values)
            {
                total += data.trophies;
            }

            return total;
        }
    }

    public bool IsPartyLeader => PartySession.Leader.Equals(UserEntry.userTag);

    public bool IsInPartyFinder
    {
        get;
        set
        {
            field = value;
            GlobalEvents.Fire(EventConstants.Party.FINDER_STATE_UPDATE);
        }
    }

    /// <summary>Decides who <see cref="GetCurrent"/> is from now on.</summary>
    public static void SetProvider(GenericQueryableEventSystem<IUserSessionData, IUserSessionData>.GenericValueDelegate provider)
    {
        sessionCache = ResultCache<IUserSessionData>.Invalid;
        GlobalEvents.RegisterPublisher(EventConstants.User.GET_SESSION, provider);
    }

    /// <summary>There is one from the load of the master system, or of a mock-up, onwards.</summary>
    public static IUserSessionData GetCurrent() => sessionCache.IsValid
        ? sessionCache.Value
        : sessionCache.Update(GlobalEvents.QueryValue<IUserSessionData>(EventConstants.User.GET_SESSION)!);

    /// <summary>The current session's domain of a type. Callers ask for domains that every session has; any other is null.</summary>
    public static T GetInterface<T>() where T : class => GetCurrent()?.As<T>()!;

    public T? As<T>() where T : class => Array.Find(interfaces, static domain => domain is T) as T;

    public void PrepareUnload()
    {
        foreach (var domain in interfaces)
        {
            domain.OnUnload(this);
        }
    }

    public void SetDailyRewards(IReadOnlyDictionary<string, List<RewardCalendar>> calendars) =>
        this.Domain<DailyRewardsDomain>().Rewards = calendars;

    public void SetDailyTracking(TrackingClaimData seasonal)
    {
        this.Domain<DailyRewardsDomain>().SeasonalDaily = seasonal;
        GlobalEvents.Fire(EventConstants.User.UPDATED);
    }

    /// <summary>The seven-day track is not kept here; nothing calls this.</summary>
    public void SetDailyTracking(TrackingClaimData sevenDay, TrackingClaimData seasonal) => throw new NotImplementedException();

    // The shop's chests count down to their guaranteed drops, so they are drawn again when the counts move.
    public void UpdatePity(PityUpdatedDAO dao)
    {
        (SoftPity, MediumPity, HardPity, HyperPity) = (dao.softPity, dao.mediumPity, dao.hardPity, dao.hyperPity);
        GlobalEvents.Fire(EventConstants.User.UPDATED);
    }

    public void UpdateAnimalData(ProgressionTable table)
    {
        foreach (var data in AnimalData.Values)
        {
            data.nextCoinsToUpgrade = table.GetNextUpgradeCoins(data.level);
            data.nextExpToUpgrade = table.GetNextUpgradeExp(data.level);
        }
    }

    /// <summary>Leaves the user in a party of their own.</summary>
    public void DisbandParty()
    {
        PartySession = PartyOf(CreateLocalMember(CosmeticLoadout, this.Domain<LeagueProgressDomain>().TrophyProgress));
        GameLog.Warning("Disbanding party");
        GlobalEvents.Fire(EventConstants.User.UPDATED);
    }

    /// <summary>Whether the user owns every character of a rarity; true when there is none.</summary>
    public bool HasAllAnimalOfRarity(Rarity rarity)
    {
        var catalog = this.Domain<AnimalCatalogDomain>();
        return AnimalData.Values.Where(data => catalog.GetRarity(data.animal) == rarity).All(data => data.isOwned);
    }

    /// <summary>The user as a party shows them, not ready.</summary>
    internal PartyMember CreateLocalMember(Loadout loadout, uint leagueProgress)
    {
        var data = AnimalData[Animal];
        return new PartyMember(UserEntry, Animal, loadout, data.level, data.trophies, HighestTrophies, isReady: false, leagueProgress);
    }
}
