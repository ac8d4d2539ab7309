namespace Tamblor.Client.Shell;

/// <summary>Asks for leave to post reminders. A refusal changes nothing else.</summary>
public sealed class NotificationsModule : Module
{
    protected override Task OnLoaded() => IosNotifications.RequestAuthorization();
}
