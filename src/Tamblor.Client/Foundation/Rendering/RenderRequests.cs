/*
 * Immutable parameter values for the render service, compared by content; ObjectRendering passes
 * the realtime and still ones with its queries, while the rotate and pause ones address their
 * target by id.
 */
namespace Tamblor.Client.Foundation;

public readonly record struct RenderRealtimeData(IRenderable renderable, int width, int height);

/// <param name="id">A tag of whoever asks.</param>
public readonly record struct RenderStillData(IRenderable renderable, string id, int width, int height);

public readonly record struct RenderRotateData(string id, float value);

public readonly record struct RenderRotateBackData(string id, float rotateSpeed);

public readonly record struct RenderPauseData(string id, bool isPaused);

public readonly record struct RenderOffset(Vector3 Position, Vector3 Rotation);
