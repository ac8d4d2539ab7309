using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>The count of new posts on the news button, shown while there are any.</summary>
public sealed class NewsBadge : Behaviour
{
    public required SceneObject badge;
    public required SmartText count;

    protected override void WhenCreated() => GlobalEvents.SubPersistent<int>(EventConstants.Lobby.NOTIFY_NEWS, Show);

    protected override void WhenDestroyed() => GlobalEvents.UnSubAllFrom(this);

    private void Show(int fresh)
    {
        badge.SetActive(fresh > 0);
        count.LocalizedText = fresh.ToString(CultureInfo.InvariantCulture);
    }
}
