namespace Tamblor.Client.Collection;

/// <summary>Reads the match history once a lobby, and shows the match whose row is clicked.</summary>
public sealed class VARNELMatchLogViewComponent : ViewComponent<VARNELMatchLogView>
{
    protected override void OnCreatedView(VARNELMatchLogView createdView)
    {
        base.OnCreatedView(createdView);
        var session = UserSession.GetCurrent();
        var logs = MatchLog.Load(session);
        view.onElementSpawned += element => element.onSelected += view.Select;
        view.SetUserSession(session);
        view.Setup(logs);
    }
}
