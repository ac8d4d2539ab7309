using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>
/// Claims the trophy road's stops that are due, one at a time, and unboxes what each gives. Experience for no one in particular
/// first asks the player whom it is for. The claims are answered in the order sent, so each answer is booked as its own stop.
/// </summary>
public sealed class TrophyRoadClaimComponent : BaseComponent
{
    /// <summary>Queried by the trophy road's button: true if a claim has started.</summary>
    public const string CLAIM_NEXT = "trophy-road-claim-next";

    private readonly Queue<TrophyRoadThreshold> sent = new();
    private LeagueProgressDomain road = null!;
    private IUserSessionData userSession = null!;

    /// <summary>The first stop that is reached and not yet claimed, nor being claimed.</summary>
    public static TrophyRoadThreshold? NextClaimable(LeagueProgressDomain road, IEnumerable<TrophyRoadThreshold> pending) =>
        road.Data.Thresholds.Values
            .Where(stop => stop.threshold <= road.TrophyProgress && !road.ClaimedTiers.Contains(stop.id))
            .Where(stop => !pending.Any(claim => claim.id == stop.id))
            .Select(stop => (TrophyRoadThreshold?)stop)
            .FirstOrDefault();

    protected override void OnLoaded()
    {
        userSession = UserSession.GetCurrent();
        road = userSession.Domain<LeagueProgressDomain>();
        GlobalEvents.RegisterPublisher(CLAIM_NEXT, ClaimNext);
        LobbyConnection.Sub<TrophyRoadResponseDAO>(LobbyProtocol.TrophyRoadResponse, OnClaimed);
    }

    private bool ClaimNext()
    {
        if (NextClaimable(road, sent) is not { } stop)
        {
            return false;
        }

        if (stop.reward is ExperienceItem { animal: Animal.None } experience)
        {
            GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK, new ExperiencePickData(animal => Send(stop, animal),
                experience.quantity));
        }
        else
        {
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
            Send(stop, userSession.Animal);
        }

        return true;
    }

    private void Send(TrophyRoadThreshold stop, Animal animal)
    {
        sent.Enqueue(stop);
        LobbyConnection.Send(PacketFactory.TrophyRoad.Claim(stop.threshold, animal));
    }

    private void OnClaimed(TrophyRoadResponseDAO dao)
    {
        sent.TryDequeue(out _);
        if (dao.Response != LobbyResponseCode.OK || dao.Threshold.reward is not { } reward)
        {
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
            Notice.Show(dao.Response.GetDescription());
            return;
        }

        road.ClaimedTiers.Add(dao.Threshold.id);
        userSession.AddItems([reward]);
        GlobalEvents.Fire(EventConstants.TrophyRoad.DATA_UPDATED);
        GlobalEvents.Fire(EventConstants.Reward.SHOW_UPSELL, dao.PromptUpsellBoxData);
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [reward]);
    }
}
