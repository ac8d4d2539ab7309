/*
 * Flies the match camera by hand once it is switched on. OnGameInit fetches the camera, loads the
 * tunables and binds the controls, whose handlers only store input; EachFrame gathers pointer
 * motion and reads the keys, and EachPhysicsStep turns and moves the camera from what was stored.
 * In navigation mode the settings panel and pointer are shown and turning stops, but flying goes
 * on. Tunables edited in the panel are saved at once and loaded with the next match.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>A developer's camera, flown with the movement controls: melee climbs, bomb sinks, the ability boosts.</summary>
public sealed class FreeCamController : Behaviour
{
    // The tunables are kept in the settings in ten-thousandths.
    private const float SettingSteps = 10000;

    /// <summary>The panel of settings, which N shows and hides.</summary>
    public required SceneObject visibilityToggle;

    public required Label infoText;
    public required InputField accelerationInput;
    public required InputField decelerationInput;
    public required InputField xRotationInput;
    public required InputField yRotationInput;
    public required InputField maximumSpeedInput;
    public required InputField alternateSpeedModifierInput;

    /// <summary>Speed added per physics step.</summary>
    public float accelerationModifier;

    /// <summary>Degrees per unit of pointer or stick motion.</summary>
    public float xRotationSensitivity;

    public float yRotationSensitivity;

    /// <summary>Speed taken per physics step from an axis without input.</summary>
    public float decelerationModifier;

    public float maximumMovementSpeed = 1;

    /// <summary>The speed's factor while the boost is held.</summary>
    public float alternateSpeedModifier = 2;

    /// <summary>
    /// Along the camera's own axes, in distance per physics step, before the boost.
    /// </summary>
    private Vector3 _moveSpeed;
    private Vector3 _input;
    private Vector2 gamepadAim;
    private Camera? cam;
    private Keyboard? keyboard;
    private Mouse? mouse;
    private bool shouldUpdate;
    private bool isAlternateSpeed;
    private bool isNavigationMode = true;

    /// <summary>
    /// Grows by one removal for each bound control, and is run as a whole on destruction.
    /// </summary>
    private Action? unbind;
    private Vector2 mouseMotion;

    protected override void WhenCreated()
    {
        shouldUpdate = false;
        GameEvents.OnGameInit.Subscribe((_, _, _) => OnGameInit());
        visibilityToggle.SetActive(false);
    }

    protected override void EachFrame()
    {
        if (!shouldUpdate || cam == null)
        {
            return;
        }

        // Frames and physics steps do not run in step, so motion is summed here until Turn uses it
        // up. Reading it only in the physics step would lose the frames between.
        mouseMotion += mouse!.Delta;
        if (keyboard![Key.N].WasPressedThisFrame)
        {
            SetNavigationMode(!isNavigationMode);
        }

        if (keyboard[Key.M].WasPressedThisFrame)
        {
            cam.Transform.Rotation = Quaternion.Identity;
        }
    }

    protected override void EachPhysicsStep()
    {
        if (shouldUpdate && cam != null)
        {
            Turn(cam.Transform);
            Fly(cam.Transform);
        }
    }

    protected override void WhenDestroyed()
    {
        unbind?.Invoke();
        // Only a camera that is still on has changed the pointer, so otherwise the pointer is left
        // alone.
        if (shouldUpdate)
        {
            // The pointer would otherwise stay confined after the match.
            Platform.CursorConfined = false;
            Platform.CursorVisible = true;
            GlobalEvents.Fire(CursorComponent.OVERRIDE_VISIBILITY, false);
        }
    }

    /// <summary>Text that is no number counts as zero.</summary>
    public static float GetValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

    public void OnGameInit()
    {
        cam = GlobalEvents.QueryValue<Camera>(EventConstants.Game.GET_CAMERA);
        GameEvents.OnToggleFreeCam.AddListener(OnToggleFreeCam);
        (keyboard, mouse) = (RawInput.Keyboard, RawInput.Mouse);
        SetupInputFields();
        Bind(GameInput.GetAxis(InputActions.FREECAM_MOVE), OnMoveInput);
        Bind(GameInput.GetAxis(InputActions.DIRECTIONAL_AIM), OnDirectionalAim);
        Bind(GameInput.GetButton(InputActions.BOMB), OnBombInput);
        Bind(GameInput.GetButton(InputActions.MELEE), OnMeleeInput);
        Bind(GameInput.GetButton(InputActions.ABILITY), OnAbilityInput);
    }

    public void SetupInputFields()
    {
        // Loading comes before showing, so that the fields show the saved values.
        accelerationModifier = Load(nameof(accelerationModifier), accelerationModifier);
        xRotationSensitivity = Load(nameof(xRotationSensitivity), xRotationSensitivity);
        yRotationSensitivity = Load(nameof(yRotationSensitivity), yRotationSensitivity);
        decelerationModifier = Load(nameof(decelerationModifier), decelerationModifier);
        maximumMovementSpeed = Load(nameof(maximumMovementSpeed), maximumMovementSpeed);
        alternateSpeedModifier = Load(nameof(alternateSpeedModifier), alternateSpeedModifier);
        Show(accelerationInput, accelerationModifier, OnAccelerationChanged);
        Show(decelerationInput, decelerationModifier, OnDecelerationChanged);
        Show(xRotationInput, xRotationSensitivity, OnXRotationChanged);
        Show(yRotationInput, yRotationSensitivity, OnYRotationChanged);
        Show(maximumSpeedInput, maximumMovementSpeed, OnMaxSpeedChanged);
        Show(alternateSpeedModifierInput, alternateSpeedModifier, OnAltSpeedModChanged);

        // HasInt tells a saved zero from a value never saved. A stored 2500 loads as 0.25, and a
        // missing one keeps what the field already holds.
        static float Load(string name, float fallback) =>
            Settings.HasInt(SettingKey(name)) ? Settings.LoadInt(SettingKey(name), 0) / SettingSteps : fallback;

        static void Show(InputField field, float value, Action<string> changed)
        {
            // Four decimals match the ten-thousandths of the settings. The text is set before the
            // handler is added, so that filling the field cannot save anything.
            field.Text = value.ToString("F4", CultureInfo.InvariantCulture);
            field.EditEnded += changed;
        }
    }

    /// <summary>
    /// The field's name is also its settings key, here and in the handlers below, so renaming a
    /// field loses its saved value.
    /// </summary>
    public void OnAccelerationChanged(string text) => accelerationModifier = Save(nameof(accelerationModifier), text);

    public void OnDecelerationChanged(string text) => decelerationModifier = Save(nameof(decelerationModifier), text);

    public void OnXRotationChanged(string text) => xRotationSensitivity = Save(nameof(xRotationSensitivity), text);

    public void OnYRotationChanged(string text) => yRotationSensitivity = Save(nameof(yRotationSensitivity), text);

    public void OnMaxSpeedChanged(string text) => maximumMovementSpeed = Save(nameof(maximumMovementSpeed), text);

    public void OnAltSpeedModChanged(string text) => alternateSpeedModifier = Save(nameof(alternateSpeedModifier), text);

    public void OnToggleFreeCam(bool on)
    {
        GlobalEvents.Fire(EventConstants.Game.CAMERA_SET_EXTERNAL_CONTROL, on);
        shouldUpdate = on;
        Platform.CursorConfined = on;
        GlobalEvents.Fire(CursorComponent.OVERRIDE_VISIBILITY, on);
        if (on)
        {
            // Starts in flight, with the panel and pointer hidden; N brings them back.
            SetNavigationMode(false);
        }
        else
        {
            visibilityToggle.SetActive(false);

            // Off, the pointer is the match's again: left hidden, it could not be found until something showed it.
            Platform.CursorVisible = true;
        }
    }

    public void SetNavigationMode(bool on)
    {
        isNavigationMode = on;
        visibilityToggle.SetActive(on);
        Platform.CursorVisible = on;
    }

    /// <summary>
    /// The stick's second axis becomes depth, while height is kept, since melee and bomb set that.
    /// </summary>
    public void OnMoveInput(Vector2 v) => _input = Scaled(new Vector3(v.X, _input.Y, v.Y));

    /// <summary>
    /// Melee and bomb write the same height, so the later event decides, and a release of either
    /// sets it to 0.
    /// </summary>
    public void OnMeleeInput(float value) => _input = Scaled(_input with { Y = value });

    public void OnBombInput(float value) => _input = Scaled(_input with { Y = -value });

    public void OnAbilityInput(float value) => isAlternateSpeed = value > 0;

    public void OnDirectionalAim(Vector2 v) => gamepadAim = v;

    private static string SettingKey(string name) => $"freecam-{name}";

    private static float Save(string name, string text)
    {
        var value = GetValue(text);
        // The cast drops what is finer than a step: 0.00019 is stored as 1 and loads as 0.0001,
        // though the value in use until then stays 0.00019. Text that is no number stores 0.
        Settings.SaveInt(SettingKey(name), (int)(value * SettingSteps));
        return value;
    }

    private Vector3 Scaled(Vector3 wanted) => wanted.Normalized() * accelerationModifier;

    private void Bind<T>(InputSetup<T>? action, Action<T> handler) where T : struct
    {
        // The removal is recorded along with the handler, so the two cannot drift apart. A control
        // that does not exist is passed over both times.
        action?.onHandled += handler;
        unbind += () => action?.onHandled -= handler;
    }

    private void Turn(Transform eye)
    {
        var delta = gamepadAim.Length() > mouseMotion.Length() ? gamepadAim : mouseMotion;
        // Cleared in navigation mode too, or the view would jump by all the motion made over the
        // panel once flight resumes.
        mouseMotion = Vector2.Zero;
        if (!isNavigationMode)
        {
            // Multiplied from the left, the sideways turn goes about the world's vertical axis,
            // however far the camera is tilted.
            eye.Rotation = Rotations.AngleAxis(delta.X * xRotationSensitivity, Vector3.UnitY) * eye.Rotation;
            eye.Rotate(new Vector3(-delta.Y * yRotationSensitivity, 0, 0));
        }
    }

    private void Fly(Transform eye)
    {
        // Normalizing leaves only the direction, so a half-pushed stick accelerates as much as a
        // full one.
        var acceleration = _input.Normalized() * accelerationModifier;
        _moveSpeed += acceleration;
        GameLog.Info($"Speed is now {Show(_moveSpeed)}");
        for (var axis = 0; axis < 3; axis++)
        {
            // Each axis brakes alone, so letting go of one does not slow the others. With a
            // deceleration of 0.1, a speed of 0.5 falls to 0.4 and reaches 0 in about five steps
            // without passing it.
            if (Maths.Approximately(acceleration[axis], 0))
            {
                _moveSpeed[axis] = Maths.MoveTowards(_moveSpeed[axis], 0, decelerationModifier);
            }
        }

        // Limits the length, not each axis, so diagonals are no faster: at a maximum of 1, (0.9,
        // 0, 0.9) becomes about (0.71, 0, 0.71).
        _moveSpeed = Maths.ClampLength(_moveSpeed, maximumMovementSpeed);
        // The boost comes after the limit and is not stored: at a factor of 2 the camera may move
        // at twice the maximum, and drops back as soon as the control is released.
        eye.Position += eye.TransformDirection(_moveSpeed * (isAlternateSpeed ? alternateSpeedModifier : 1));
        var rotation = eye.Rotation;
        infoText.Text = "<size=160%>Camera Info:</size>\n"
            + $"Position: {Show(eye.Position)}\n"
            + FormattableString.Invariant($"Rotation: ({rotation.X:F5}, {rotation.Y:F5}, {rotation.Z:F5}, {rotation.W:F5})\n")
            + $"Speed: {Show(_moveSpeed)}\nAcceleration: {Show(acceleration)}\n";

        static string Show(Vector3 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
    }
}
