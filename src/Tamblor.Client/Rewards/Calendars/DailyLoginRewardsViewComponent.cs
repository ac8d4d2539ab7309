/*
 * Connects the login calendar to the lobby and to the event bus. A tile's claim event reaches
 * OnClaim, which sends the request at once or, for experience, after an animal is picked. Answers
 * come back by two ways: OnAnyResponse sees the raw lobby reply and closes the reward view on a
 * refusal, while OnLobbyResponseClaim handles the claim response event, hands out the items and
 * rebuilds the calendar.
 */
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The login calendar's controller: opens it from the gift button, and by itself on entering the lobby while a day waits; sends
/// a day's claim, asking first whom experience is for, and shows what the lobby granted, coins and gems flying from their day.
/// </summary>
public sealed class DailyLoginRewardsViewComponent : ViewComponent<DailyLoginRewardsView>
{
    private IUserSessionData userSessionData = null!;
    private UserLoginRewardDataDomain loginRewardDataDomain = null!;

    /// <summary>The request of a day's claim; the animal receives an experience reward.</summary>
    public static NetworkDataWriter Claim(Animal animal) =>
        PacketFactory.Fixed(LobbyProtocol.DailyLoginRewardClaim, size: 2).With((byte)animal);

    protected override void OnCreatedView(DailyLoginRewardsView createdView)
    {
        base.OnCreatedView(createdView);
        userSessionData = UserSession.GetCurrent();
        loginRewardDataDomain = userSessionData.Domain<UserLoginRewardDataDomain>();
        GlobalEvents.Sub<DailyLoginRewardElement>(EventConstants.LoginDailyReward.CLAIM, OnClaim);
        GlobalEvents.Sub<DailyLoginRewardProgressDAO>(EventConstants.LoginDailyReward.CLAIM_RESPONSE, OnLobbyResponseClaim);
        GlobalEvents.Sub(EventConstants.Lobby.DAILY_LOGIN_LOBBY, OpenView);
        GlobalEvents.Sub(LobbyContext.LOADED, OnLobbyLoaded);
        LobbyConnection.Sub<DailyLoginRewardProgressDAO>(LobbyProtocol.DailyLoginRewardClaim, OnAnyResponse);
        // The session must be in place before Display, which reads the progress from it.
        view.SetUserSession(userSessionData);
        view.Display(loginRewardDataDomain);
    }

    private void OnLobbyLoaded()
    {
        // Each lobby load settles the calendar both ways: a claim time in the past opens it,
        // otherwise it is closed.
        if (userSessionData.DailyLoginRewardsProgress.nextClaimTimeStamp < Time.UtcNow)
        {
            OpenView();
        }
        else
        {
            CloseView();
        }
    }

    private void OnClaim(DailyLoginRewardElement tile)
    {
        GameLog.Info($"[DLRewards] Trying to claim {tile.SceneObject} ({tile.GetType().Name})");
        var item = tile.CurrentItem;
        switch (item.type)
        {
            case ItemType.Coins or ItemType.Gems or ItemType.StarPoints:
                break;
            case ItemType.Experience:
                GameLog.Info($"[DLRewards] Trying to claim {item.quantity} XP");
                // With all animals at their maximum there is nobody to pick, so the player gets a
                // notice and the claim still goes out below with Animal.None.
                if (userSessionData.Domain<AnimalCatalogDomain>().HasAllMaxedOutAnimals())
                {
                    GameLog.Info("[DLRewards] Maxed out all animals");
                    Notice.Show("all-animals-maxed-out".ToLsTag());
                    break;
                }

                // The request is sent from the callback once an animal is chosen; the return below
                // keeps the common send from claiming the day a second time.
                GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK, new ExperiencePickData(animal =>
                {
                    GameLog.Info($"[DLRewards] Picked animal {animal}");
                    LobbyConnection.Send(Claim(animal));
                }, item.quantity));
                GameLog.Info("[DLRewards] sent event");
                return;
            default:
                // The reward view is announced before the answer is known, so both response
                // handlers fire the same event with false to take it back.
                GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
                break;
        }

        LobbyConnection.Send(Claim(Animal.None));
    }

    /// <summary>A refusal never reaches the calendar's own handler, but the reward view it opened must still close.</summary>
    private void OnAnyResponse(DailyLoginRewardProgressDAO dao)
    {
        if (dao.Response is not (LobbyResponseCode.OK or LobbyResponseCode.Unknown))
        {
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        }
    }

    private void OnLobbyResponseClaim(DailyLoginRewardProgressDAO dao)
    {
        var flyResource = view.FlyResource;
        flyResource.UpdateResourcesData(userSessionData);
        flyResource.PreHandleItems(dao.Items);
        // Fired before the response check, so that the early return cannot leave the announced
        // view open.
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        if (dao.Response != LobbyResponseCode.OK)
        {
            return;
        }

        var day = userSessionData.DailyLoginRewardsProgress.dayIndex % DailyLoginRewardsView.DaysPerWeek;
        // The tile must be fetched and used before view.Display below, which destroys it.
        var origin = view.GetElement(day);
        List<Item> unboxed = [];
        foreach (var item in dao.Items)
        {
            // Currencies fly from the day's tile and the rest is gathered for the reward view:
            // coins and a box give one flight and a list of one. Without a tile to fly from,
            // currencies join that list too.
            if (item.type is ItemType.Coins or ItemType.Gems or ItemType.StarPoints && origin is not null)
            {
                flyResource.FlyItem(item, origin.FlyingResourceOrigin);
            }
            else
            {
                unboxed.Add(item);
            }
        }

        if (unboxed.Count > 0)
        {
            GlobalEvents.Fire(EventConstants.Reward.SHOW, unboxed);
        }

        view.ClaimElement(day);
        view.Display(loginRewardDataDomain);
    }
}
