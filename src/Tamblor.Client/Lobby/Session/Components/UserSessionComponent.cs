/*
 * Creates the user session, publishes it through UserSession.SetProvider and turns lobby messages
 * into changes on it. OnLoaded builds the session before it subscribes, because the handlers share
 * that one object. A successful login hands the whole snapshot to UserSession.Init, while later
 * messages patch single values such as mails, emojis, energy or a season pass. A match result
 * takes the longest path: trophies, spent doublers, league points, rewards and then energy with
 * its reminders.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>Owns the user session and keeps it in step with what the lobby sends.</summary>
public sealed partial class UserSessionComponent : BaseComponent
{
    private const string EnergyFull = "energy-full";
    private const string EnergyFullDayAfter = "energy-full-day-after";

    /// <summary>
    /// Compared with the total over the whole account, not with one character's trophies. Ascending
    /// order makes AddTrophies log the lowest crossed threshold first.
    /// </summary>
    private readonly uint[] trophyEventThresholds = [10, 50, 100, 500, 1000];

    /// <summary>
    /// Null until OnLoaded has run, so nothing here may touch it earlier.
    /// </summary>
    private UserSession userSession = null!;

    protected override void OnLoaded()
    {
        userSession = new UserSession();
        // The lambda reads the field at each call, so callers get whichever session the field
        // holds at that moment.
        UserSession.SetProvider(() => userSession);
        SubscribeToParty();
        SubscribeToFriends();
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuthResponse);
        LobbyConnection.Sub<MailDAO>(LobbyProtocol.Mail, OnMail);
        LobbyConnection.Sub<EmojiChangeDAO>(LobbyProtocol.UserEmojiSave, OnEmojiChange);
        LobbyConnection.Sub<FreeChestDAO>(LobbyProtocol.ClaimFreeChest, OnFreeChest);
        LobbyConnection.Sub<DailyDAO>(LobbyProtocol.DailyTracking, OnDailyUpdated);
        LobbyConnection.Sub<MatchResultDAO>(LobbyProtocol.MatchResult, OnMatchResult);
        LobbyConnection.Sub<CompleteQYIdLinkRegistrationDAO>(LobbyProtocol.CompleteQYIdLinkRegistration, OnAccountLinked);
        LobbyConnection.Sub<CompleteQYIdLinkAuthenticationDAO>(LobbyProtocol.CompleteQYIdLinkAuthentication, OnAccountLinked);
        LobbyConnection.Sub<ServerMessageDAO>(LobbyProtocol.ServerMessage, OnServerMessage);
        // Takes over the new energy without touching the reminders, which OnMatchResult sets
        // through RemindWhenFull.
        LobbyConnection.Sub<UserEnergyDAO>(LobbyProtocol.UserEnergy, dao => userSession.Energy = dao.Energy);
        ConfigUpdateDAO.Sub(ConfigUpdateType.ZephorPass, OnConfigUpdate);
        ConfigUpdateDAO.Sub(ConfigUpdateType.BoxPopup, OnConfigUpdate);
    }

    protected override void OnUnloaded() => userSession.PrepareUnload();

    private static void RemindWhenFull(UserEnergy energy)
    {
        // The two reminders are handled as a pair: full energy cancels both, and anything less
        // schedules both. With two hours left they are due in 2 and 26 hours.
        if (energy.IsFull)
        {
            Notification.Cancel(EnergyFull);
            Notification.Cancel(EnergyFullDayAfter);
        }
        else
        {
            Notification.Schedule(EnergyFull, energy.TimeUntilFull);
            Notification.Schedule(EnergyFullDayAfter, energy.TimeUntilFull + TimeSpan.FromDays(1));
        }
    }

    private void OnAuthResponse(AuthDAO dao)
    {
        // Any other response leaves the session as it was, including a user from an earlier login.
        if (dao.Response == LobbyResponseCode.OK)
        {
            userSession.Init(dao);
        }
    }

    private void OnMail(MailDAO dao)
    {
        // Assigning by id lets a mail that arrives again replace its older copy, where Add would
        // throw.
        userSession.Mails[dao.Mail.Id] = dao.Mail;
        GameLog.Info($"<color=yellow>Added Mail from {dao.Mail.Sender}, Is Read? {dao.Mail.Read}</color>");
        GlobalEvents.Fire(EventConstants.User.UPDATED_MAIL);
    }

    private void OnEmojiChange(EmojiChangeDAO dao)
    {
        userSession.Emojis = dao.EmojiLoadout;
        GlobalEvents.Fire(EventConstants.Loadout.EMOJI_UPDATED, dao.EmojiLoadout);
    }

    // The answer to a refresh of the seasonal calendar: without it the calendar would keep the claim state of the login.
    private void OnDailyUpdated(DailyDAO dao) => userSession.SetDailyTracking(dao.Seasonal);

    private void OnFreeChest(FreeChestDAO dao)
    {
        // The chest decides, not the result flag. A refusal, with no chest and a false result,
        // passes silently and leaves the count of free chests alone.
        if (dao.Chest is { } chest)
        {
            userSession.ClaimFreeChest(chest);
        }
        else if (dao.Result)
        {
            GameLog.Error("The lobby answered a free chest claim with an item that is not a chest.");
        }
    }

    /// <summary>
    /// Serves both the registration and the authentication message, since either one ends with a
    /// linked address.
    /// </summary>
    private void OnAccountLinked(AccountLinkDAO dao)
    {
        if (dao.Response == LobbyResponseCode.OK)
        {
            userSession.QYEmail = dao.Token.email;
            GlobalEvents.Fire(EventConstants.User.UPDATED);
        }
    }

    private void OnServerMessage(ServerMessageDAO dao)
    {
        if (dao.Channel == ServerMessageChannel.Notice)
        {
            Notice.Show(dao.ServerMessage);
        }
    }

    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        switch (update)
        {
            // Returns instead of breaking, because the event after the switch concerns the season
            // pass and a box popup does not change that.
            case BoxPopupConfigUpdate boxes:
                userSession.BoxPopupConfig = boxes.config;
                return;
            // Must stand before the general pass case, which would otherwise take current passes
            // too. What reaches the next case is therefore the previous season. Missing data
            // becomes an empty pass, so readers such as GrantPass can use its id without a null
            // check.
            case ZephorPassConfig { isCurrent: true } pass:
                userSession.CurrentZephorPass = pass.data ?? new ZephorPassData();
                break;
            case ZephorPassConfig pass:
                userSession.PreviousZephorPass = pass.data ?? new ZephorPassData();
                break;
        }

        GlobalEvents.Fire(EventConstants.ZephorPass.UPDATE);
    }

    private void OnMatchResult(MatchResultDAO dao)
    {
        // The stored key works as a one-time flag: the event is logged if the key exists, and
        // deleting it keeps the next match from logging again.
        if (Preferences.HasKey(FirebaseEvents.FIRST_MATCH_RESULT))
        {
            Preferences.DeleteKey(FirebaseEvents.FIRST_MATCH_RESULT);
            FirebaseEvents.Log(FirebaseEvents.FIRST_MATCH_RESULT);
        }

        GameLog.Warning($"Received a match result for {dao.Animal} - {dao.TrophiesDelta} gain");
        AddTrophies(dao.Animal, dao.TrophiesDelta);
        if (dao.DoublersConsumed > 0)
        {
            // Spending is a grant of a negative amount: two doublers consumed adds -2.
            userSession.AddResource(ItemType.TokenDoublers, -dao.DoublersConsumed);
        }

        userSession.Domain<LeagueProgressDomain>().AddProgress(dao.LeaguePointGain);
        userSession.AddItems(dao.Rewards);
        // Without this flag the energy in the message is not read, and the session keeps what it
        // had.
        if (dao.UpdatesEnergy)
        {
            userSession.Energy = dao.UserEnergy;
            RemindWhenFull(dao.UserEnergy);
        }
    }

    private void AddTrophies(Animal animal, int amount)
    {
        // Has to be read before the change, or no threshold would ever lie between the old and the
        // new total.
        uint before = userSession.TotalTrophies;
        userSession.AddTrophies(animal, amount);
        // The lower end is excluded and the upper end included. Going from 45 to 120 logs 50 and
        // 100; going from 50 to 60 logs nothing, as 50 was already reached. A loss logs nothing,
        // but climbing back over a threshold logs it again.
        foreach (uint threshold in trophyEventThresholds.Where(threshold => before < threshold && threshold <= userSession.TotalTrophies))
        {
            FirebaseEvents.Log($"reached_{threshold}_trophies");
        }
    }
}
