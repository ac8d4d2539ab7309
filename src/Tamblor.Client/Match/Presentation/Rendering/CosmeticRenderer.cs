/*
 * Turns calls about live cosmetic pictures into global events, which CosmeticRenderingComponent
 * handles once it has loaded. Nothing is returned: a picture comes back only through the callback
 * of its request, and the id ties the later calls to it. RequestRealtime has to come first for an
 * id, since the other calls act only on a picture that is already registered.
 */
using static Tamblor.Events.EventConstants.CosmeticRenderer;

namespace Tamblor.Client.Match;

public readonly record struct CosmeticRenderData(
    string id, ushort cosmeticId, CosmeticType cosmeticType, Action<RenderTexture>? onCompletedRendering)
{
    /// <summary>
    /// Uses the shared default id, so requests made this way all address one picture.
    /// </summary>
    public CosmeticRenderData(ushort cosmeticId, CosmeticType cosmeticType, Action<RenderTexture>? onCompletedRendering)
        : this(MannequinRenderData.DefaultId, cosmeticId, cosmeticType, onCompletedRendering)
    {
    }
}

/// <summary>A request for a still picture of a cosmetic item.</summary>
public readonly record struct CosmeticStillRenderData(
    string id, ushort cosmeticId, CosmeticType cosmeticType, Action<Texture>? onCompletedRendering)
{
    public CosmeticStillRenderData(ushort cosmeticId, CosmeticType cosmeticType, Action<Texture>? onCompletedRendering)
        : this(MannequinRenderData.DefaultId, cosmeticId, cosmeticType, onCompletedRendering)
    {
    }
}

/// <summary>Asks for live pictures of cosmetic items, each under an id of the caller's choice.</summary>
public static class CosmeticRenderer
{
    public static void RequestRealtime(ushort cosmeticId, CosmeticType type, Action<RenderTexture>? onComplete, string id) =>
        GlobalEvents.Fire(REQUEST_REALTIME, new CosmeticRenderData(id, cosmeticId, type, onComplete));

    /// <summary>
    /// Never creates a picture: an id that is not registered yet is only logged.
    /// </summary>
    public static void Update(ushort cosmeticId, CosmeticType type, Action<RenderTexture>? onComplete, string id) =>
        GlobalEvents.Fire(UPDATE, new CosmeticRenderData(id, cosmeticId, type, onComplete));

    /// <summary>
    /// An unknown id is passed over without a log entry, unlike in Update and Pause.
    /// </summary>
    public static void Rotate(float amount, string id) => GlobalEvents.Fire(ROTATE_REALTIME, new RenderRotateData(id, amount));

    public static void RotateBack(float rotateSpeed, string id) =>
        GlobalEvents.Fire(ROTATE_BACK_REALTIME, new RenderRotateBackData(id, rotateSpeed));

    public static void ResetRotation(string id) => GlobalEvents.Fire(RESET_ROTATION_REALTIME, id);

    public static void Pause(bool isPaused, string id) => GlobalEvents.Fire(PAUSE, new RenderPauseData(id, isPaused));
}
