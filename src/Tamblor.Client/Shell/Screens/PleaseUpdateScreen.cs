namespace Tamblor.Client.Shell;

/// <summary>Where the boot of a build that may no longer play ends.</summary>
public sealed class PleaseUpdateScreen : Behaviour
{
    public required SmartButton button;

    protected override void WhenCreated() => button.onClick = ClientConfig.DirectToUpdate;
}
