/*
 * Lets the match camera's field of view and offsets be typed in or taken from a list of presets.
 * WhenCreated wires the controls and ends by applying the first preset. Next makes a preset the
 * standard offset and calls Reset, which fills the fields and then applies them through
 * OnPovChange and OnPosChange, the handlers that typed text also uses. Camera changes go out
 * through GameCamera, and the HUD toggles and the free camera through game events.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

public readonly record struct CameraDebugSettings(Vector3 Position, Vector3 Rotation, int Fov);

/// <summary>A developer's panel for tuning the match camera, and for hiding parts of the HUD.</summary>
public sealed class GameDebugMenu : Behaviour
{
    public const string TemplateKey = "debug-game";

    public required SceneObject holder;
    public required TextField povInp;
    public required TextField timescaleInput;
    public required TextField x;
    public required TextField y;
    public required TextField z;
    public required TextField xRotation;
    public required TextField yRotation;
    public required TextField zRotation;

    public required SmartButton nextCamera;
    public required SmartButton reset;
    public required SmartButton enterFreeCam;
    public required SmartButton setTimeScale;
    public required ToggleControl toggleUI;
    public required ToggleControl toggleTeamIndicator;
    public required ToggleControl toggleAbilityIndicator;
    public required ToggleControl toggleMultiKillIndicator;
    public required CameraDebugSettings[] settings;

    /// <summary>
    /// Position of the preset that Next takes, before wrapping round at the end of the list.
    /// </summary>
    private int count;
    /// <summary>
    /// The field of view that Reset goes back to. Next replaces it with the preset's, while typed
    /// text leaves it alone.
    /// </summary>
    private int fov = 25;
    private readonly Keyboard keyboard = RawInput.Keyboard;

    /// <summary>The camera's position offset in x, y and z, and then its rotation.</summary>
    private TextField[] Offsets => [x, y, z, xRotation, yRotation, zRotation];

    public void SetActive(bool active) => holder.SetActive(active);

    public void SetTimescale(float amount) => Time.Scale = amount;

    protected override void WhenCreated()
    {
        Array.ForEach(Offsets, field => field.EditEnded += _ => OnPosChange());
        povInp.EditEnded += _ => OnPovChange();
        nextCamera.onClick += Next;
        reset.onClick += Reset;
        enterFreeCam.onClick += EnterFreeCam;
        // Unreadable text keeps the current scale, and a negative number becomes 0: "-2" stops
        // time, "abc" changes nothing.
        setTimeScale.onClick += () => Time.Scale = MathF.Max(NumberIn(timescaleInput) ?? Time.Scale, 0);
        toggleUI.ValueChanged += OnToggleUI;
        toggleTeamIndicator.ValueChanged += on => GameEvents.OnToggleTeamIndicator.Invoke(on);
        toggleAbilityIndicator.ValueChanged += on => GameEvents.OnToggleAbilityIndicator.Invoke(on);
        toggleMultiKillIndicator.ValueChanged += on => GameEvents.OnToggleMultiKillUI.Invoke(on);
        Next();
    }

    protected override void EachFrame()
    {
        // Alt may be held, but X counts only in the frame of its press, so holding both flips the
        // toggles once.
        if (keyboard[Key.LeftAlt].IsPressed && keyboard[Key.X].WasPressedThisFrame)
        {
            Array.ForEach(
                [toggleUI, toggleTeamIndicator, toggleAbilityIndicator, toggleMultiKillIndicator], toggle => toggle.IsOn = !toggle.IsOn);
        }

        if (keyboard[Key.Escape].IsPressed)
        {
            holder.SetActive(false);
        }
    }

    /// <summary>
    /// Reads in the current culture, the one in which Reset writes. Text that is no number, NaN and
    /// infinity all give null, which callers take as a reason to change nothing.
    /// </summary>
    private static float? NumberIn(TextField field) =>
        float.TryParse(field.Text, CultureInfo.CurrentCulture, out float number) && float.IsFinite(number) ? number : null;

    private static void OnToggleUI(bool on)
    {
        GameEvents.OnToggleUI.Invoke(on);
        GlobalEvents.Fire("toggle-ui", on);
    }

    private void Next()
    {
        // Wraps round: with three presets, successive calls take 0, 1, 2 and 0 again. The list
        // needs at least one entry, as a remainder by zero throws.
        int index = count % settings.Length;
        count = index + 1;
        (GameCamera.StandardPositionOffset, GameCamera.StandardRotationOffset, fov) = settings[index];
        Reset();
    }

    private void Reset()
    {
        // The fields are filled without notifying, and the two calls at the end apply them once
        // all hold their new values.
        povInp.SetTextWithoutNotify(fov.ToString(CultureInfo.CurrentCulture));
        TextField[] offsets = Offsets;
        for (int axis = 0; axis < 3; axis++)
        {
            offsets[axis].SetTextWithoutNotify(GameCamera.StandardPositionOffset[axis].ToString(CultureInfo.CurrentCulture));
            // Rotation fields follow the three position fields, so axis 1 lands in element 4,
            // yRotation.
            offsets[3 + axis].SetTextWithoutNotify(GameCamera.StandardRotationOffset[axis].ToString(CultureInfo.CurrentCulture));
        }

        OnPovChange();
        OnPosChange();
    }

    private void OnPovChange()
    {
        if (NumberIn(povInp) is { } degrees)
        {
            GameCamera.SetFOV(degrees);
        }
    }

    private void OnPosChange()
    {
        // Matches only if all six fields hold a number. One unreadable field leaves the whole
        // offset as it was.
        if (Array.ConvertAll(Offsets, NumberIn) is [{ } x, { } y, { } z, { } pitch, { } yaw, { } roll])
        {
            GameCamera.SetCameraOffset(new CameraOffset(new Vector3(x, y, z), new Vector3(pitch, yaw, roll)));
        }
    }

    private void EnterFreeCam()
    {
        GameEvents.OnToggleFreeCam.Invoke(true);
        holder.SetActive(false);
    }
}
