namespace Tamblor.Client.Match;

/// <summary>Opens the result screen once the user has left a match with both of its results.</summary>
public sealed class VARNELGameOverViewComponent : ViewComponent<VARNELGameOverView>
{
    private const float MusicFadeSeconds = 1;

    private IUserSessionData userSession = null!;

    protected override void OnCreatedView(VARNELGameOverView createdView)
    {
        base.OnCreatedView(createdView);
        view.Close();
        view.userSession = userSession = UserSession.GetCurrent();
        GlobalEvents.Sub<MatchResultData>(EventConstants.Game.PRELOAD_GAME_OVER_PLAYER, OnPreload);
        GlobalEvents.Sub<FinalizedMatchResult>(EventConstants.Game.RESULT, OnResult);
    }

    private void OnPreload(MatchResultData result)
    {
        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        view.PreLoadPlayers(result);
    }

    private void OnResult(FinalizedMatchResult result)
    {
        Audio.Stop();
        Soundtrack.FadeOut(MusicFadeSeconds);
        view.Open();
        var teams = MatchBookkeeping.Teams(result.gameResult);

        // The screen covers the arena, which need not be drawn again.
        Camera.Main?.Enabled = false;
        view.DisplayResult(result);
        MatchBookkeeping.Record(result, teams, userSession);
    }
}
