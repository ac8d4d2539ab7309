namespace Tamblor.Client.Match;

/// <summary>Turns the user's devices into the local player's inputs, once every tick.</summary>
public interface IPlayerController
{
    void ProcessInput();
}

/// <summary>The controller of a user who only watches: there is nothing to steer.</summary>
public sealed class DummyPlayerController : IPlayerController
{
    public void ProcessInput()
    {
    }
}
