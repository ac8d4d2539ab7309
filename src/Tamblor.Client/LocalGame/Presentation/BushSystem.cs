namespace Tamblor.Client.LocalGame;

/// <summary>Bushes need nothing of the simulation yet; no level runs this.</summary>
public sealed class BushSystem : BaseSystem
{
    protected override void OnStart()
    {
    }
}
