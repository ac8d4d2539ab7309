namespace Tamblor.Client.UI;

/// <summary>The red badge that a button is handed its count of new things for. It stays hidden whatever the count, and the
/// buttons keep their plain look.</summary>
public sealed class NotificationElement : Behaviour
{
    public required SceneObject badge;
    public required SmartText countText;

    public void Display(int notificationCount)
    {
        countText.SceneObject.SetActive(false);
        badge.SetActive(false);
    }

    public void Hide() => badge.SetActive(false);
}
