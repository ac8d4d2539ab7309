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

    /// <summary>The camera's position offset in x, y and z, and then its rotation.</summary>
    public required TextField[] offsets;

    public required SmartButton nextCamera;
    public required SmartButton reset;
    public required SmartButton enterFreeCam;
    public required SmartButton setTimeScale;
    public required ToggleControl toggleUI;
    public required ToggleControl toggleTeamIndicator;
    public required ToggleControl toggleAbilityIndicator;
    public required ToggleControl toggleMultiKillIndicator;
    public required CameraDebugSettings[] settings;

    private int count;
    private int fov;

    protected override void WhenCreated()
    {
        Array.ForEach(offsets, field => field.EditEnded += _ => OnPosChange());
        povInp.EditEnded += _ => OnPovChange();
        nextCamera.onClick += Next;
        reset.onClick += Reset;
        enterFreeCam.onClick += EnterFreeCam;
        setTimeScale.onClick += () => Time.Scale = MathF.Max(NumberIn(timescaleInput) ?? Time.Scale, 0);
        toggleUI.ValueChanged += OnToggleUI;
        toggleTeamIndicator.ValueChanged += on => GameEvents.OnToggleTeamIndicator.Invoke(on);
        toggleAbilityIndicator.ValueChanged += on => GameEvents.OnToggleAbilityIndicator.Invoke(on);
        toggleMultiKillIndicator.ValueChanged += on => GameEvents.OnToggleMultiKillUI.Invoke(on);
        Next();
    }

    protected override void EachFrame()
    {
        if (RawInput.IsHeld(Key.LeftAlt) && RawInput.WasPressed(Key.X))
        {
            Array.ForEach(
                [toggleUI, toggleTeamIndicator, toggleAbilityIndicator, toggleMultiKillIndicator], toggle => toggle.IsOn = !toggle.IsOn);
        }

        if (RawInput.IsHeld(Key.Escape))
        {
            holder.SetActive(false);
        }
    }

    private static float? NumberIn(TextField field) =>
        float.TryParse(field.Text, CultureInfo.CurrentCulture, out float number) && float.IsFinite(number) ? number : null;

    private static void OnToggleUI(bool on)
    {
        GameEvents.OnToggleUI.Invoke(on);
        GlobalEvents.Fire("toggle-ui", on);
    }

    private void Next()
    {
        (GameCamera.StandardPositionOffset, GameCamera.StandardRotationOffset, fov) = settings[count++ % settings.Length];
        Reset();
    }

    private void Reset()
    {
        povInp.SetTextWithoutNotify(fov.ToString(CultureInfo.CurrentCulture));
        for (int axis = 0; axis < 3; axis++)
        {
            offsets[axis].SetTextWithoutNotify(GameCamera.StandardPositionOffset[axis].ToString(CultureInfo.CurrentCulture));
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
        if (Array.ConvertAll(offsets, NumberIn) is [{ } x, { } y, { } z, { } pitch, { } yaw, { } roll])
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
