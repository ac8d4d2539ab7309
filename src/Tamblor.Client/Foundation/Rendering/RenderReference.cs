namespace Tamblor.Client.Foundation;

/// <summary>The handle of one live picture. Disposing it releases the texture but does not stop the render.</summary>
public sealed class RenderReference(RenderTexture renderTexture, IRenderable renderable) : IDisposable
{
    private bool isPaused;

    ~RenderReference() => Release();

    public RenderTexture? renderTexture { get; private set; } = renderTexture;

    public IRenderable? renderable { get; private set; } = renderable;

    /// <summary>While set, the service leaves the picture as it is.</summary>
    public bool Paused { get => isPaused; set => isPaused = value; }

    public void Stop()
    {
        if (renderable is not null)
        {
            ObjectRendering.StopRendering(renderable);
        }
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void Release()
    {
        if (renderTexture is not null)
        {
            OrvekContext.Dispatch(renderTexture.Dispose);
        }

        renderTexture = null;
        renderable = null;
    }
}
