namespace Tamblor.Client.Shell;

/// <summary>Says why the servers are down, and counts down to their return.</summary>
public sealed class MaintenanceScreen : Behaviour
{
    public required RemainingTimeElement maintenanceTimer;

    public void Display(string message)
    {
        GameLog.Info($"{SceneObject.Name} PREFIX TEXT: {message}");
        maintenanceTimer.SetTime(
            Config.MaintenanceTime,
            "maintenance-please-wait".ToLsTag(),
            preFix: $"{message}\n\n{"maintenance-will-be-done".ToLsTag()} ",
            showPrefixOnExpire: true);
    }
}
