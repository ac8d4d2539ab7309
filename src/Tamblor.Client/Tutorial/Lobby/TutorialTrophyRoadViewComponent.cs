using System.Globalization;
using Tamblor.Client.Collection;
using Tamblor.Client.Rewards;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// The offline lobby's trophy road: a road of its own, the answers the lobby asks of a road, and claims that the offline user
/// takes at once. A stop is marked claimed only once its reward has been given, so one that cannot be given stays to be claimed.
/// </summary>
public sealed class TutorialTrophyRoadViewComponent : ViewComponent<TutorialTrophyRoadView>
{
    private const float NoticeSeconds = 3;

    private IUserSessionData session = null!;
    private LeagueProgressDomain trophyRoadDomain = null!;
    private readonly Dictionary<Animal, uint> animalsInTrophyRoadDictionary = [];
    private readonly TrophyRoadData data = TutorialTrophyRoad.Build(DateTime.Now);
    private readonly HashSet<Animal> animalsInTrophyRoad = [];

    private HashSet<ushort> Claimed => trophyRoadDomain.ClaimedTiers;

    protected override void OnCreatedView(TutorialTrophyRoadView createdView)
    {
        base.OnCreatedView(createdView);
        animalsInTrophyRoad.Clear();
        animalsInTrophyRoadDictionary.Clear();
        foreach (var stop in data.Thresholds.Values)
        {
            if (stop.reward is AnimalItem { animal: var animal } && animalsInTrophyRoad.Add(animal))
            {
                animalsInTrophyRoadDictionary[animal] = stop.threshold;
            }
        }

        // The offline user keeps the road and what has been claimed on it, so that the lobby's button reads the same road.
        session = UserSession.GetCurrent();
        trophyRoadDomain = session.Domain<LeagueProgressDomain>();
        trophyRoadDomain.SetOffline(data, session.TotalTrophies);
        GlobalEvents.RegisterPublisher<TrophyRoadStatus, uint>(EventConstants.TrophyRoad.CALCULATE_STATUS, CalculateStatus);
        GlobalEvents.RegisterPublisher<TrophyRoadAnimalData, Animal>(
            EventConstants.TrophyRoad.IS_ANIMAL_IN_TROPHY_ROAD, IsAnimalInTrophyRoad);
        GlobalEvents.SubPersistentOnce<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, OnUserInitialized);
        GlobalEvents.Sub<TrophyRoadThreshold>(EventConstants.TrophyRoad.CLAIM, OnClaimTrophyRoad);
        GlobalEvents.Sub<float>(EventConstants.TrophyRoad.OPEN_AT_POSITION, view.OpenAtScroll);
    }

    private void OnUserInitialized(IUserSessionData user)
    {
        session = user;
        view.session = user;
        GlobalEvents.Fire(EventConstants.TrophyRoad.STATUS, CalculateStatus(user.HighestTrophies));
        view.Display(data, Claimed, user.TotalTrophies, user.HighestTrophies);
    }

    private TrophyRoadStatus CalculateStatus(uint trophies)
    {
        var status = TutorialTrophyRoad.Status(data, session.TotalTrophies, Claimed, trophies);
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "Unclaimed Reward Count: {0}", status.claimableCount).LogColor("cyan"));
        return status;
    }

    private TrophyRoadAnimalData IsAnimalInTrophyRoad(Animal animal) =>
        animalsInTrophyRoadDictionary.TryGetValue(animal, out var threshold) ? new TrophyRoadAnimalData(true, threshold) : default;

    private void OnClaimTrophyRoad(TrophyRoadThreshold stop)
    {
        switch (stop.reward)
        {
            case GameModeItem mode:
                if (TryGive(stop, mode))
                {
                    Notice.Show("trophyroad-gamemode-claimed".ToLsTag(), sound: true, NoticeSeconds);
                }

                break;
            case ExperienceItem experience:
                view.TriggerPreventResetScroll();
                GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK,
                    new ExperiencePickData(animal => OnExperiencePicked(stop, animal, experience.quantity), (int)experience.quantity));
                break;
            // The reward view opens only for a reward that has been given, so a refusal shows no empty wait.
            case { } reward when TryGive(stop, reward):
                GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
                GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [reward]);
                break;
        }

        GlobalEvents.Fire(EventConstants.TrophyRoad.STATUS, CalculateStatus(session.TotalTrophies));
        view.UpdateScrollTarget();
    }

    private void OnExperiencePicked(TrophyRoadThreshold stop, Animal animal, ushort amount)
    {
        var experience = new ExperienceItem(animal, amount);
        if (TryGive(stop, experience))
        {
            GlobalEvents.Fire(EventConstants.TrophyRoad.STATUS, CalculateStatus(session.TotalTrophies));
            GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [experience]);
        }
    }

    /// <summary>Gives a stop's reward, and only then marks the stop claimed; a reward that cannot be given leaves it as it was.</summary>
    private bool TryGive(TrophyRoadThreshold stop, Item reward)
    {
        try
        {
            session.AddSingleItem(reward);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            GameLog.Warning($"The tutorial's user cannot take the reward of stop {stop.id}: {error.Message}");
            Notice.Show("tutorial-road-reward-online".ToLsTag(), sound: true, NoticeSeconds);
            return false;
        }

        Claimed.Add(stop.id);
        view.Claim(stop);
        return true;
    }
}
