using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>One of the free camera's numbers: shown in a field, and kept in the settings in ten-thousandths.</summary>
public sealed class FreeCamSetting(string name, float fallback, InputField field)
{
    private const float Steps = 10000;

    public float Value { get; private set; } = fallback;

    private string Key => $"freecam-{name}";

    /// <summary>Text that is no number counts as zero.</summary>
    public static float GetValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

    public void Load()
    {
        Value = Settings.HasInt(Key) ? Settings.LoadInt(Key, 0) / Steps : Value;
        field.Text = Value.ToString("F4", CultureInfo.InvariantCulture);
        field.EditEnded += text => Set(GetValue(text));
    }

    public void Set(float value)
    {
        Value = value;
        Settings.SaveInt(Key, (int)(value * Steps));
    }
}

/// <summary>A developer's camera, flown with the movement controls: melee climbs, bomb sinks, the ability boosts.</summary>
public sealed class FreeCamController : Behaviour
{
    /// <summary>The panel of settings, which N shows and hides.</summary>
    public required SceneObject visibilityToggle;

    public required Label infoText;
    public required FreeCamSetting accelerationModifier;
    public required FreeCamSetting decelerationModifier;
    public required FreeCamSetting xRotationSensitivity;
    public required FreeCamSetting yRotationSensitivity;
    public required FreeCamSetting maximumMovementSpeed;
    public required FreeCamSetting alternateSpeedModifier;
    public required FreeCamSlider speedSlider;

    private Action? unbind;
    private Vector3 moveSpeed;
    private Vector3 input;
    private Vector2 gamepadAim;
    private Vector2 mouseMotion;
    private bool shouldUpdate;
    private bool isAlternateSpeed;
    private bool isNavigationMode = true;

    private static Transform Eye => GameCamera.current.Transform;

    protected override void WhenCreated()
    {
        visibilityToggle.SetActive(false);
        GameEvents.OnGameInit.Subscribe((_, _, _) => OnGameInit());
    }

    protected override void EachFrame()
    {
        if (!shouldUpdate)
        {
            return;
        }

        mouseMotion += RawInput.Mouse.Delta;
        if (RawInput.WasPressed(Key.N))
        {
            SetNavigationMode(!isNavigationMode);
        }

        if (RawInput.WasPressed(Key.M))
        {
            Eye.Rotation = Quaternion.Identity;
        }
    }

    protected override void EachPhysicsStep()
    {
        if (shouldUpdate)
        {
            Turn();
            Fly();
        }
    }

    protected override void WhenDestroyed()
    {
        unbind?.Invoke();
        if (shouldUpdate)
        {
            TakePointer(false);
        }
    }

    private static void TakePointer(bool taken)
    {
        Platform.CursorConfined = taken;
        Platform.CursorVisible = !taken;
        GlobalEvents.Fire(CursorComponent.OVERRIDE_VISIBILITY, taken);
    }

    private void OnGameInit()
    {
        GameEvents.OnToggleFreeCam.AddListener(OnToggleFreeCam);
        FreeCamSetting[] settings =
            [accelerationModifier, decelerationModifier, xRotationSensitivity, yRotationSensitivity,
                maximumMovementSpeed, alternateSpeedModifier];
        Array.ForEach(settings, setting => setting.Load());
        speedSlider.onNewValue.AddListener(maximumMovementSpeed.Set);

        Bind(GameInput.GetAxis(InputActions.FREECAM_MOVE), move => SetInput(new Vector3(move.X, input.Y, move.Y)));
        Bind(GameInput.GetAxis(InputActions.DIRECTIONAL_AIM), aim => gamepadAim = aim);
        Bind(GameInput.GetButton(InputActions.MELEE), value => SetInput(input with { Y = value }));
        Bind(GameInput.GetButton(InputActions.BOMB), value => SetInput(input with { Y = -value }));
        Bind(GameInput.GetButton(InputActions.ABILITY), value => isAlternateSpeed = value > 0);
    }

    // The input keeps its scaled length, so a component carried over from another control weighs by the acceleration.
    private void SetInput(Vector3 wanted) => input = wanted.Normalized() * accelerationModifier.Value;

    private void Bind<T>(InputSetup<T>? action, Action<T> handler) where T : struct
    {
        action?.onHandled += handler;
        unbind += () => action?.onHandled -= handler;
    }

    private void OnToggleFreeCam(bool on)
    {
        shouldUpdate = on;
        GlobalEvents.Fire(EventConstants.Game.CAMERA_SET_EXTERNAL_CONTROL, on);
        SetNavigationMode(false);
        TakePointer(on);
    }

    private void SetNavigationMode(bool on)
    {
        isNavigationMode = on;
        visibilityToggle.SetActive(on);
        Platform.CursorVisible = on;
    }

    private void Turn()
    {
        var delta = gamepadAim.Length() > mouseMotion.Length() ? gamepadAim : mouseMotion;
        mouseMotion = Vector2.Zero;
        if (!isNavigationMode)
        {
            Eye.Rotation = Rotations.AngleAxis(delta.X * xRotationSensitivity.Value, Vector3.UnitY) * Eye.Rotation;
            Eye.Rotate(new Vector3(-delta.Y * yRotationSensitivity.Value, 0, 0));
        }
    }

    private void Fly()
    {
        var acceleration = input.Normalized() * accelerationModifier.Value;
        moveSpeed += acceleration;
        GameLog.Info($"Speed is now {Show(moveSpeed)}");
        for (var axis = 0; axis < 3; axis++)
        {
            if (Maths.Approximately(acceleration[axis], 0))
            {
                moveSpeed[axis] = Maths.MoveTowards(moveSpeed[axis], 0, decelerationModifier.Value);
            }
        }

        moveSpeed = Maths.ClampLength(moveSpeed, maximumMovementSpeed.Value);
        Eye.Position += Eye.TransformDirection(moveSpeed * (isAlternateSpeed ? alternateSpeedModifier.Value : 1));
        infoText.Text = "<size=160%>Camera Info:</size>\n"
            + $"Position: {Show(Eye.Position)}\nRotation: {Show(Eye.EulerAngles)}\n"
            + $"Speed: {Show(moveSpeed)}\nAcceleration: {Show(acceleration)}\n";

        static string Show(Vector3 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
    }
}
