namespace Tamblor.Framework;

/// <summary>Asks the render service for pictures of models. While no service runs, the answers are null.</summary>
public static class ObjectRendering
{
    public const string RealtimeQuery = "rendering-render-realtime";
    public const string StillQuery = "rendering-render-still";
    public const string StopEvent = "rendering-render-stop";

    public static RenderReference? Realtime(RenderRealtimeData data) =>
        GlobalEvents.QueryValueWithParameter<RenderReference, RenderRealtimeData>(RealtimeQuery, data);

    public static RenderTexture? Still(RenderStillData data) =>
        GlobalEvents.QueryValueWithParameter<RenderTexture, RenderStillData>(StillQuery, data);

    /// <summary>Ends a live picture; the service destroys the model and releases the texture.</summary>
    public static void StopRendering(IRenderable renderable) => GlobalEvents.Fire(StopEvent, renderable);
}
