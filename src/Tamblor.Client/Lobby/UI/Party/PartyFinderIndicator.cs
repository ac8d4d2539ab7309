/*
 * Shows the time since a search began, and redraws it once a second from a check made each frame.
 * Activate supplies the start and chooses between the leader's leave button and the loading icon
 * for others; leaving hides the indicator, clears the session's search flag and tells the server.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Says for how long the party finder has been looking, and lets the leader call it off.</summary>
public sealed class PartyFinderIndicator : Behaviour
{
    public required Label timeText;
    public required Image loadingIconImage;
    public required SmartButton leaveButton;

    private DateTime timestamp;
    private float nextUpdate;

    public void Activate(DateTime startTimestamp, bool isLeader)
    {
        timestamp = startTimestamp;
        UpdateTime();
        leaveButton.SceneObject.SetActive(isLeader);
        loadingIconImage.SceneObject.SetActive(!isLeader);
        SceneObject.SetActive(true);
    }

    public void Deactivate() => SceneObject.SetActive(false);

    protected override void WhenCreated() => leaveButton.onClick += () =>
    {
        Deactivate();
        UserSession.GetCurrent().IsInPartyFinder = false;
        LobbyConnection.Send(PacketFactory.Party.Finder(false));
    };

    protected override void EachFrame()
    {
        if (Time.Now >= nextUpdate)
        {
            UpdateTime();
        }
    }

    private void UpdateTime()
    {
        var elapsed = Time.UtcNow - timestamp;
        // Gives the next whole second: drawn at 12.4, the text is due again at 13.
        nextUpdate = MathF.Floor(Time.Now) + 1;
        timeText.Text = $"{elapsed.Minutes:00}:{elapsed.Seconds:00}s";
    }
}
