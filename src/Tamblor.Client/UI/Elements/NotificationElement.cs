namespace Tamblor.Client.UI;

/// <summary>The red badge that a button is handed its count of new things for. It stays hidden whatever the count, and the
/// buttons keep their plain look.</summary>
public sealed class NotificationElement : Behaviour
{
    public required Label notificationText;
    public required SceneObject notificationObject;

    public void Display(int notificationCount)
    {
        notificationText.SceneObject.SetActive(false);
        notificationObject.SetActive(false);
    }
}
