using static Tamblor.Events.EventConstants.MannequinRenderer;

namespace Tamblor.Client.Match;

public readonly record struct MannequinRenderUpdate(
    Loadout loadout, Animal animal, string id, Action? onRenderComplete, bool hideWhileUpdating, bool hideWeapon);

/// <summary>Asks for pictures of animals. A live one goes by the id of its request, and starts paused.</summary>
public static class MannequinRenderer
{
    public const string CharacterQuery = "query-renderer-character";

    public static void RequestStill(MannequinRenderData data) => GlobalEvents.Fire(REQUEST_STILL, data);

    public static RenderTexture? RequestRealtime(MannequinRenderData data) =>
        GlobalEvents.QueryValueWithParameter<RenderTexture?, MannequinRenderData>(REQUEST_REALTIME, data);

    public static void Update(
        Loadout loadout, Animal animal, bool hideWhileUpdating, bool hideWeapon, Action? onRenderingComplete, string id) =>
        GlobalEvents.Fire(UPDATE, new MannequinRenderUpdate(loadout, animal, id, onRenderingComplete, hideWhileUpdating, hideWeapon));

    /// <summary>Turns the model as a drag of so many pixels does.</summary>
    public static void Rotate(float amount, string id) => GlobalEvents.Fire(ROTATE_REALTIME, new RenderRotateData(id, amount));

    public static void RotateBack(float rotateSpeed, string id) =>
        GlobalEvents.Fire(ROTATE_BACK_REALTIME, new RenderRotateBackData(id, rotateSpeed));

    public static void ResetRotation(string id) => GlobalEvents.Fire(RESET_ROTATION_REALTIME, id);

    public static void Pause(bool isPaused, string id) => GlobalEvents.Fire(PAUSE, new RenderPauseData(id, isPaused));

    /// <summary>Drops the stills that are waiting their turn.</summary>
    public static void Reset() => GlobalEvents.Fire(RESET_RENDER);
}
