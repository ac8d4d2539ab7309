namespace Tamblor.Client.UI;

/// <summary>The red badge with a count of new things; it is hidden while there are none.</summary>
public sealed class NotificationElement : Behaviour
{
    public required SceneObject badge;
    public required SmartText countText;

    public void SetCount(int count)
    {
        badge.SetActive(count > 0);
        countText.LocalizedText = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The lobby's count: its badge stays hidden whatever the count, and the lobby keeps its plain look.</summary>
    public void Display(int notificationCount)
    {
        countText.SceneObject.SetActive(false);
        badge.SetActive(false);
    }

    public void Hide() => badge.SetActive(false);
}
