namespace Tamblor.Client.Match;

/// <summary>The local user's side of each tick of the match.</summary>
public interface IPlayerController
{
    void ProcessInput();

    void Destroy();
}

/// <summary>The controller of a user who only watches: there is nothing to steer.</summary>
public sealed class DummyPlayerController : IPlayerController
{
    public void ProcessInput()
    {
    }

    public void Destroy()
    {
    }
}
