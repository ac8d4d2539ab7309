namespace Tamblor.Client.LocalGame;

/// <summary>The base list's place for debugging aids: it keeps the core it was started with, and nothing more.</summary>
public sealed class GameDebugger : BaseSystem
{
    protected override void OnStart()
    {
    }
}
