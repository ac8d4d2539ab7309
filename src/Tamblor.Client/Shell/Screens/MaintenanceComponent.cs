namespace Tamblor.Client.Shell;

/// <summary>Shows the maintenance screen when the boot finds the servers down.</summary>
public sealed class MaintenanceComponent : BaseComponent
{
    public const string SHOW = "maintenance-show";
}
