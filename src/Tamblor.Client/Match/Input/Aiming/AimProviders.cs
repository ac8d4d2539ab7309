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

    // The window, the last position, the delta and the blank frames are for a smoothing of the aim that the game does without.
#pragma warning disable CS0169, CS0414, CS0649, IDE0052
    private readonly int aimWindow;
    private Mouse? currentMouse;
    private Vector2 lastMousePos;
    private float aimDelta;
    private float lastMouseDetection;
    private bool usesAim;
    private Vector2 lastAim;
    private int blankFrames;
#pragma warning restore CS0169, CS0414, CS0649, IDE0052

    public MouseAbilityAim()
    {
        aimWindow = 10;
        DetectMouse();
        lastMouseDetection = GameTime.time + DetectionInterval;
    }

    public int Priority => 0;

    public bool Enabled { get; private set; }

    // The devices are looked at again at most once a second: plugging a gamepad in takes the aim from the mouse.
    public void OnPreprocess()
    {
        if (GameTime.time > lastMouseDetection)
        {
            DetectMouse();
            lastMouseDetection = GameTime.time + DetectionInterval;
        }
    }

    public void OnPostProcess()
    {
        if (Enabled)
        {
            lastAim = (RawInput.MousePosition - (Screen.Size / 2)).Normalized();
        }
    }

    public Vector2 GetCurrentRawDirection() => Enabled && usesAim ? lastAim : Vector2.Zero;

    public void Destroy()
    {
    }

    private void DetectMouse()
    {
        if (RawInput.Gamepad.IsConnected)
        {
            Enabled = false;
            lastAim = Vector2.Zero;
            return;
        }

        currentMouse = RawInput.Mouse.IsConnected ? RawInput.Mouse : null;
        Enabled = currentMouse is not null;
        if (Enabled)
        {
            usesAim = Settings.LoadBool(Setting, true);
            aimDelta = 0;
        }
        else
        {
            lastAim = Vector2.Zero;
        }
    }
}
