namespace Tamblor.Client.LocalGame;

/// <summary>A system of the base list that only keeps the core it was started with.</summary>
public sealed class EntitySystemV1 : BaseSystem
{
    protected override void OnStart()
    {
    }
}
