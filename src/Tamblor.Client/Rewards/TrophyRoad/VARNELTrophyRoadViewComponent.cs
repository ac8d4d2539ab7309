/*
 * Once the user is authenticated, builds a lookup of the characters on the road, answers the
 * lobby's queries as GlobalEvents publishers, and redraws the view and fires the status whenever
 * the league data or trophies change. A claim runs in two halves: OnClaimTrophyRoad decides by
 * reward kind whether a packet goes out and for whom, and OnTrophyRoadClaimed books the reward
 * only after the server answers OK. PRESHOW true goes out ahead of the reply for rewards that the
 * reward flow will show, and PRESHOW false follows a failed claim. OnCreatedView must run first,
 * since the handlers lean on the session and domain it stores.
 */
using System.Globalization;
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The trophy road's controller: shows the road, answers what the lobby asks about it, sends the claims of its stops and hands
/// what each gives to the reward flow. Experience for no one in particular first asks the player whom it is for.
/// </summary>
public sealed class VARNELTrophyRoadViewComponent : ViewComponent<VARNELTrophyRoadView>
{
    /// <summary>Trophies take 16 bits where the league is asked for the player's own progress.</summary>
    private const uint LowBits = 0xFFFF;

    /// <summary>
    /// Holds the id of the last stop that gives a character, since the indexer overwrites earlier
    /// ones. Cleared and refilled on each data update, unlike the positions below.
    /// </summary>
    private readonly Dictionary<Animal, ushort> animalsInTrophyRoadDictionary = [];
    private readonly Dictionary<Animal, float> animalTrophyRoadPosition = [];
    private IUserSessionData session = null!;
    private LeagueProgressDomain trophyRoadDomain = null!;

    protected override void OnCreatedView(VARNELTrophyRoadView createdView)
    {
        base.OnCreatedView(createdView);
        session = UserSession.GetCurrent();
        trophyRoadDomain = session.Domain<LeagueProgressDomain>();
        view.session = session;
        view.SetSeasonNumber(session.CurrentZephorPass.id);
        // Registration waits for the authentication, because OnAuthDAO reads the league data at
        // once. Subscribing once keeps a later authentication from registering the publishers and
        // listeners again.
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuthDAO, subOnce: true, persistently: true);
    }

    private void OnAuthDAO(AuthDAO _)
    {
        // Filled before its publisher is registered, so that the first query already finds the
        // characters.
        UpdateAnimalsInTrophyRoad();
        GlobalEvents.RegisterPublisher<TrophyRoadAnimalData, Animal>(
            EventConstants.TrophyRoad.IS_ANIMAL_IN_TROPHY_ROAD, IsAnimalInTrophyRoad);
        LobbyConnection.Sub<TrophyRoadResponseDAO>(LobbyProtocol.TrophyRoadResponse, OnTrophyRoadClaimed);
        GlobalEvents.RegisterPublisher<TrophyRoadStatus, uint>(EventConstants.TrophyRoad.CALCULATE_STATUS, CalculateStatus);
        GlobalEvents.RegisterPublisher(EventConstants.TrophyRoad.GET_LEAGUE, GetLeague);
        GlobalEvents.RegisterPublisher<TrophyRoadLeague, uint>(EventConstants.TrophyRoad.GET_LEAGUE_AT_PROGRESS, GetLeagueAtProgress);
        GlobalEvents.Sub(EventConstants.User.UPDATED_TROPHIES, UpdateData);
        GlobalEvents.Sub(EventConstants.TrophyRoad.DATA_UPDATED, OnTrophyRoadDataUpdated);
        GlobalEvents.Sub<TrophyRoadThreshold>(EventConstants.TrophyRoad.CLAIM, OnClaimTrophyRoad);
        GlobalEvents.Sub<Animal>(EventConstants.TrophyRoad.OPEN_AT_POSITION, OnOpenAtScroll);
        // Comes after the registrations, so a listener that reacts to the STATUS fired in here can
        // already ask for a league or another status.
        UpdateData();
        view.Prewarm();
    }

    private void UpdateAnimalsInTrophyRoad()
    {
        animalsInTrophyRoadDictionary.Clear();
        var stops = trophyRoadDomain.Data.Thresholds.Values;
        var position = 0;
        foreach (var stop in stops)
        {
            // Counted from 1, so the last stop lies at exactly 1. With 10 stops, a character given
            // at the third and the seventh keeps position 3 / 10 = 0.3, while its id is that of
            // the seventh.
            position++;
            if (stop.reward is AnimalItem { animal: var animal })
            {
                animalsInTrophyRoadDictionary[animal] = stop.id;
                // The first stop that gives a character is where the road opens for it, for as long as the lobby lives.
                animalTrophyRoadPosition.TryAdd(animal, (float)position / stops.Count);
            }
        }
    }

    private void UpdateData()
    {
        if (trophyRoadDomain.Data is null)
        {
            GameLog.Error("TRYING TO UDPATE TROPHY ROAD DATA BUT DATA IS NULL???");
            return;
        }

        view.Display(trophyRoadDomain.Data, trophyRoadDomain.ClaimedTiers, trophyRoadDomain.TrophyProgress);
        GlobalEvents.Fire(EventConstants.TrophyRoad.STATUS, CalculateStatus(trophyRoadDomain.TrophyProgress));
    }

    private void OnTrophyRoadDataUpdated()
    {
        UpdateAnimalsInTrophyRoad();
        UpdateData();
    }

    /// <summary>
    /// Takes the trophy count to judge apart from the player's own progress, so a listener can ask
    /// about another count; UpdateData and the claim reply pass the own progress for both.
    /// </summary>
    private TrophyRoadStatus CalculateStatus(uint trophies)
    {
        var status = TrophyRoadStatus.Calculate(trophyRoadDomain.Data, trophyRoadDomain.TrophyProgress, trophyRoadDomain.ClaimedTiers,
            trophies);
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "[TRVC] Unclaimed Reward Count: {0} | C: {1} N: {2} total: {3}",
            status.claimableCount, status.totalProgress - status.currentProgress,
            status.nextReward.threshold, status.totalProgress).LogColor("cyan"));
        return status;
    }

    /// <summary>
    /// The mask leaves progress up to 65535 unchanged and keeps just the low 16 bits above that, so
    /// 65537 is looked up as 1.
    /// </summary>
    private TrophyRoadLeague GetLeague() => trophyRoadDomain.Data.GetLeague(trophyRoadDomain.TrophyProgress & LowBits);

    private TrophyRoadLeague GetLeagueAtProgress(uint trophies) => trophyRoadDomain.Data.GetLeague(trophies);

    /// <summary>
    /// A character that no stop gives is answered with default instead of an exception.
    /// </summary>
    private TrophyRoadAnimalData IsAnimalInTrophyRoad(Animal animal) =>
        animalsInTrophyRoadDictionary.TryGetValue(animal, out var id) ? new TrophyRoadAnimalData(true, id) : default;

    /// <summary>
    /// Needs a character that some stop has given since the view was created, as the dictionary's
    /// indexer throws on a missing key.
    /// </summary>
    private void OnOpenAtScroll(Animal animal) => view.OpenAtScroll(animalTrophyRoadPosition[animal]);

    private void OnClaimTrophyRoad(TrophyRoadThreshold stop)
    {
        switch (stop.reward)
        {
            // Has to stay ahead of the other experience cases: it catches experience with or
            // without a named character, so neither the picker nor the ownership check runs, and
            // the claim goes out with Animal.None.
            case ExperienceItem when session.Domain<AnimalCatalogDomain>().HasAllMaxedOutAnimals():
                ShowNotice("all-animals-maxed-out");
                Send(stop, Animal.None);
                break;
            // Nothing is sent at this point. The claim leaves from the callback, once the picker
            // hands over a character, so closing the picker without a choice leaves the stop
            // unclaimed.
            case ExperienceItem { animal: Animal.None } experience:
                view.TriggerPreventResetScroll();
                GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK,
                    new ExperiencePickData(animal => Send(stop, animal), (int)experience.quantity));
                break;
            // A character the session has no record of is one the player doesn't own either.
            case ExperienceItem experience when !session.AnimalData.TryGetValue(experience.animal, out var record) || !record.isOwned:
                // No claim is sent, so the stop stays unclaimed.
                ShowNotice("not-own-animal");
                break;
            case ExperienceItem experience:
                Send(stop, experience.animal);
                GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
                break;
            // Fires no PRESHOW, because a claimed game mode ends in a notice and not in the reward
            // flow.
            case GameModeItem:
                Send(stop, Animal.None);
                break;
            default:
                Send(stop, Animal.None);
                GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
                break;
        }
    }

    /// <summary>
    /// The packet names the stop by its trophy threshold, whereas ClaimedTiers and the character
    /// lookup go by its id; the two must not be swapped.
    /// </summary>
    private static void Send(TrophyRoadThreshold stop, Animal animal) =>
        LobbyConnection.Send(PacketFactory.TrophyRoad.Claim(stop.threshold, animal));

    private void OnTrophyRoadClaimed(TrophyRoadResponseDAO reply)
    {
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "Got Trophy Road DAO with response {0} for threshold ID {1}",
            reply.Response, reply.Threshold.id).LogColor("yellow"));
        switch (reply.Response)
        {
            // An OK that carries no reward fails this guard and falls to the default case, which
            // logs it and fires PRESHOW false.
            case LobbyResponseCode.OK when reply.Threshold.reward is { } reward:
                // Recorded before CalculateStatus runs below, so that the status fired there
                // already counts this stop as claimed.
                trophyRoadDomain.ClaimedTiers.Add(reply.Threshold.id);
                view.Claim(reply.Threshold);
                session.AddSingleItem(reward);
                GlobalEvents.Fire(EventConstants.TrophyRoad.STATUS, CalculateStatus(trophyRoadDomain.TrophyProgress));
                if (reward.type == ItemType.GameMode)
                {
                    ShowNotice("trophyroad-gamemode-claimed");
                }
                else
                {
                    GlobalEvents.Fire(EventConstants.Reward.SHOW_UPSELL, reply.PromptUpsellBoxData);
                    GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [reward]);
                }

                break;
            case LobbyResponseCode.Unknown or LobbyResponseCode.UnavailableClaim:
                Refuse("trophy-road-cannot-claim");
                break;
            case LobbyResponseCode.AlreadyClaimed:
                Refuse("trophy-road-already-claimed");
                break;
            default:
                GameLog.Error(string.Format(CultureInfo.InvariantCulture, "Server threw code {0} on Trophy Road Claimed", reply.Response));
                GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
                break;
        }
    }

    private static void Refuse(string notice)
    {
        ShowNotice(notice);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
    }

    private static void ShowNotice(string key) => Notice.Show(key.ToLsTag());
}
