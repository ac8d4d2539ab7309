/*
 * Shows the build version as soon as the view exists, and after a successful login replaces it
 * with a line that adds the user tag and the lobby number. Three global events carry latency,
 * errors and visibility on to the view.
 */
namespace Tamblor.Client.Shell;

/// <summary>Feeds the overlay from the bus.</summary>
public sealed class OverlayViewComponent : ViewComponent<OverlayView>
{
    public const string LATENCY = "overlay-latency";
    public const string ERROR = "overlay-error";
    public const string TOGGLE_UI = "toggle-ui";

    protected override void OnCreatedView(OverlayView createdView)
    {
        base.OnCreatedView(createdView);
        view.Display(Platform.Version);
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth, subOnce: true, persistently: true);
        GlobalEvents.Sub<float>(LATENCY, latency => view.UpdateLatencyText(latency));
        GlobalEvents.Sub<string>(ERROR, error => view.UpdateErrorText(error));
        GlobalEvents.Sub<bool>(TOGGLE_UI, show => view.SetShowAll(show));
    }

    private void OnAuth(AuthDAO login)
    {
        // A refused login leaves the version line as it was.
        if (login.Response == LobbyResponseCode.OK)
        {
            view.Display($"{login.Snapshot.UserEntry.userTag} | {Platform.Version} | LOBBY #{login.Snapshot.LobbyId}");
        }
    }
}
