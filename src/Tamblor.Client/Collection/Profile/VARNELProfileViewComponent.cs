/*
 * Answers requests for a profile. OnRequest takes a tag from the event bus and either uses a
 * recent answer from the cache or asks the lobby; both ways end in OnProfile, which shows the
 * profile or a notice of the failure.
 */
namespace Tamblor.Client.Collection;

/// <summary>Opens the profile of whoever is asked for, from the lobby or from an answer of the last second.</summary>
public sealed class VARNELProfileViewComponent : ViewComponent<VARNELProfileView>
{
    private const float CacheSeconds = 1;
    private const float NoticeRepeatSeconds = 3;

    private UserProfileDAO? currentProfile;
    /// <summary>
    /// Null until OnCreatedView, which sets it before it subscribes the handlers that rely on it.
    /// </summary>
    private IUserSessionData session = null!;
    private readonly Dictionary<UserTag, CachedData> cache = [];

    protected override void OnCreatedView(VARNELProfileView createdView)
    {
        base.OnCreatedView(createdView);
        session = UserSession.GetCurrent();
        LobbyConnection.Sub<UserProfileDAO>(LobbyProtocol.UserProfile, OnProfile);
        GlobalEvents.Sub<UserTag>(EventConstants.User.PROFILE, OnRequest);
        view.SetSeasonNumber(session.CurrentZephorPass.id);
        view.SetUserSession(session);
    }

    private void OnRequest(UserTag tag)
    {
        // Set before Open, because the view reads it while opening to decide whether its old
        // content may show.
        view.SetIsRequestingData(true);
        if (cache.TryGetValue(tag, out var cached) && cached.IsValid)
        {
            view.SetIsRequestingData(false);
            Open();
            OnProfile(cached.dao);
            return;
        }

        LobbyConnection.Send(PacketFactory.Profile.GetProfile(tag.userTag));
        Open();
    }

    private void Open()
    {
        if (!view.IsOpen)
        {
            OpenView();
        }
    }

    private void OnProfile(UserProfileDAO dao)
    {
        view.SetIsRequestingData(false);
        // A failed answer is not cached, so the next request for that player asks the lobby again.
        if (dao.ResponseCode != LobbyResponseCode.OK)
        {
            if (view.IsOpen)
            {
                CloseView();
                GlobalEvents.Fire(EventConstants.Lobby.BACK);
            }

            Notice.Show(dao.ResponseCode.GetDescription(), sound: true, NoticeRepeatSeconds);
            return;
        }

        currentProfile = dao;
        cache[dao.UserTag] = new CachedData(dao, Time.Now);
        view.SetXPPoints(dao.LeaguePoints);
        view.Display(dao, dao.UserTag.userTag == session.UserEntry.userTag);
    }

    /// <summary>An answer, and when it came on the game's clock.</summary>
    private readonly record struct CachedData(UserProfileDAO dao, float time)
    {
        /// <summary>
        /// An answer stored at 10.0 still counts at 10.9 but no longer at 11.0.
        /// </summary>
        public bool IsValid => Time.Now - time < CacheSeconds;
    }
}
