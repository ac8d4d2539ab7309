namespace Tamblor.Client.Collection;

/// <summary>
/// Answers the board that the view asks for from what it has kept, or from the lobby; keeps each answer until it expires and asks again
/// then, if the board is in view. It also renders the players' pictures, once each for the lobby visit.
/// </summary>
public sealed class VARNELLeaderboardsViewComponent : ViewComponent<VARNELLeaderboardsView>
{
    private const int PictureSize = 192;

    /// <summary>How long a board that came already stale waits before it is asked for again, so that a clock ahead cannot spin.</summary>
    private const float StaleRetrySeconds = 5;

    private readonly Dictionary<LeaderboardsRequest, LeaderboardsDAO> daoCache = [];
    private readonly Dictionary<UserTag, MannequinRenderData> cachedRender = [];
    private IUserSessionData userSession = null!;
    private Tween invalidator;
    private Tween retry;
    private bool firstTimeOpening = true;

    protected override void OnCreatedView(VARNELLeaderboardsView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        view.SetUserSession(userSession);
        view.SetCountryCode(userSession.CountryCode);
        view.InitializeAnimals();
        LobbyConnection.Sub<LeaderboardsDAO>(LobbyProtocol.Leaderboards, OnReply);
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, dao => view.DisplaySeasonTimer(dao.Snapshot.TrophyRoadData.EndDate),
            subOnce: true, persistently: true);
        GlobalEvents.Sub<LeaderboardsRequest>(EventConstants.Leaderboard.REQUEST_LEADERBOARD, OnRequest);
        GlobalEvents.Sub<LeaderboardRenderRequest>(EventConstants.Leaderboard.REQUEST_RENDER, OnRenderRequest);
        GlobalEvents.Sub<VARNELLeaderboardElement>(EventConstants.Leaderboard.SELECT_ELEMENT, OnSelect);
        GlobalEvents.Sub(EventConstants.MannequinRenderer.RESET_RENDER, DropUnfinishedRenders);
    }

    protected override void OpenView()
    {
        base.OpenView();
        if (firstTimeOpening)
        {
            firstTimeOpening = false;
            Send(LeaderboardsRequest.Default);
        }
    }

    protected override void OnPreUnloaded()
    {
        invalidator.Cancel();
        retry.Cancel();
        foreach (var render in cachedRender.Values)
        {
            render.Dispose();
        }

        cachedRender.Clear();
        base.OnPreUnloaded();
    }

    private void OnRequest(LeaderboardsRequest request)
    {
        if (daoCache.TryGetValue(request, out var cached) && cached.ExpireTime > Time.UtcNow)
        {
            view.Display(cached);
            return;
        }

        view.DisplayRefreshTimer(Time.UtcNow);
        Send(request);
    }

    private static void Send(LeaderboardsRequest request)
    {
        LobbyConnection.Send(PacketFactory.Leaderboards.Request(request.isGlobal, request.byAnimal, request.animal));
        GameLog.Info($"<color=lime>WILL SEND LB REQ: GLOBAL {request.isGlobal} | BY ANIMAL {request.byAnimal} {request.animal}</color>");
    }

    private void OnReply(LeaderboardsDAO dao)
    {
        var request = LeaderboardsRequest.From(dao);
        if (dao.ExpireTime <= Time.UtcNow)
        {
            // Asking again at once would loop for as long as this clock runs ahead of the lobby's.
            GameLog.Info("LEADERBOARDS ALREADY EXPIRED, WILL REQUEST ANOTHER ONE");
            retry.Cancel();
            retry = Tween.Timer(StaleRetrySeconds).SetOnComplete(() => Send(request));
            return;
        }

        GameLog.Info($"GOT REQUESTED LEADERBOARDS: GLOBAL {dao.Global} | BY ANIMAL {dao.ByAnimal} {dao.Animal}");
        daoCache[request] = dao;
        invalidator.Cancel();
        invalidator = Tween.Timer((float)(dao.ExpireTime - Time.UtcNow).TotalSeconds).SetOnComplete(() => Expire(request));
        view.Display(dao);
    }

    private void Expire(LeaderboardsRequest request)
    {
        GameLog.Info($"<color=red>EXPIRED REQ: GLOBAL {request.isGlobal} | BY ANIMAL {request.byAnimal} {request.animal}</color>");
        daoCache.Remove(request);
        if (view.IsOpen)
        {
            view.SetLoading(true);
            Send(request);
        }
    }

    private void OnRenderRequest(LeaderboardRenderRequest request)
    {
        if (cachedRender.TryGetValue(request.tag, out var cached))
        {
            if (!cached.Rendered)
            {
                if (request.callback is { } waiting)
                {
                    cached.AddStillCallback(waiting);
                }

                return;
            }

            if (cached.animal == request.animal && cached.loadout == request.loadout && cached.Texture is { } texture)
            {
                request.callback?.Invoke(texture);
                return;
            }

            cached.Dispose();
        }

        var render = new MannequinRenderData(request.animal, request.loadout, RenderConstants.Leaderboards.Position,
            RenderConstants.Leaderboards.Rotation, request.callback, PictureSize);
        cachedRender[request.tag] = render;
        MannequinRenderer.RequestStill(render);
    }

    /// <summary>A board shown anew drops the stills still queued, and with them their entries, which would otherwise wait for ever.</summary>
    private void DropUnfinishedRenders()
    {
        foreach (var (tag, render) in cachedRender.Where(entry => !entry.Value.Rendered).ToArray())
        {
            render.Dispose();
            cachedRender.Remove(tag);
        }
    }

    private void OnSelect(VARNELLeaderboardElement row)
    {
        if (RowMenus.ForPlayer(row.rectTransform, row.leaderboardItem.userTag, userSession, profileColor: ContextButtonColor.Red) is { } menu)
        {
            GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
        }
    }
}
