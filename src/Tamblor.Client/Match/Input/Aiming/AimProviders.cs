namespace Tamblor.Client.Match;

/// <summary>A way of aiming. Of those that have a direction, the one of the highest priority counts.</summary>
public interface IDirectionalAimProvider
{
    int Priority { get; }

    /// <summary>A direction on the screen, y up; zero when it does not aim.</summary>
    Vector2 GetCurrentRawDirection();
}

/// <summary>Takes part in every tick of the local input, before and after the tick's work.</summary>
public interface IProcessable
{
    void OnPreprocess();

    void OnPostProcess();
}

/// <summary>Lets go of what it holds when the local input goes.</summary>
public interface IDestroyable
{
    void Destroy();
}

public sealed class GamePadDirectionalAim : IDirectionalAimProvider
{
    private Vector2 lastStoredInput;

    public int Priority => 1;

    public void OnAxisInput(Vector2 stick) => lastStoredInput = stick;

    public Vector2 GetCurrentRawDirection() => lastStoredInput;
}

/// <summary>Aims from the middle of the screen to the pointer, unless a gamepad is connected or the user has turned it off.</summary>
public sealed class MouseAbilityAim : IDirectionalAimProvider, IProcessable, IDestroyable
{
    private const string Setting = "ability-aim-mouse-use";
    private const float DetectionInterval = 1;

    private TimeBasedEvaluator lastMouseDetection;
    private bool usesAim;
    private Vector2 lastAim;

    public int Priority => 0;

    public void OnPreprocess()
    {
        if (lastMouseDetection.Evaluate())
        {
            lastMouseDetection = new TimeBasedEvaluator(DetectionInterval);
            usesAim = !RawInput.Gamepad.IsConnected && RawInput.Mouse.IsConnected && Settings.LoadBool(Setting, true);
        }
    }

    public void OnPostProcess() => lastAim = (RawInput.MousePosition - Screen.Size / 2).Normalized();

    public Vector2 GetCurrentRawDirection() => usesAim ? lastAim : Vector2.Zero;

    public void Destroy()
    {
    }
}
