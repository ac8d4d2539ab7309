namespace Tamblor.Engine;

/// <summary>What a host with a window does with the engine's draw lists.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws the list, which is only valid during the call, into its camera's target.</summary>
    void Submit(DrawList list);

    /// <summary>Makes the device's copy of a texture now, instead of in the frame that first shows it.</summary>
    void Upload(Texture texture);

    /// <summary>
    /// Sends up the patches just painted for a texture that keeps no pixels of its own, where that needs no wait now; the rest go up
    /// when the texture is next drawn with.
    /// </summary>
    void SendPatches(Texture texture)
    {
    }

    /// <summary>RGBA bytes of as many whole rows as <paramref name="into"/> holds, from <paramref name="firstRow"/> on, top row first.</summary>
    void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0);

    /// <summary>Compiles every program that drawing may need, so that none is compiled in the frame that first needs it.</summary>
    void WarmUpShaders()
    {
    }

    /// <summary>
    /// Says that a loading screen covers the whole window in this frame, which leaves the device time to draw with some of the
    /// states that it has not drawn with yet.
    /// </summary>
    void WarmUpStates()
    {
    }

    /// <summary>
    /// Says whether the screens that are loaded next draw a large world, as a match and the map maker do, for which a device may
    /// ready more than the menus need.
    /// </summary>
    void ExpectWorld(bool large)
    {
    }

    /// <summary>Whether the processor does the drawing, so that every pixel drawn is paid for by the frame.</summary>
    bool DrawsOnProcessor => false;

    /// <summary>
    /// Says that the frame is about to keep every core busy and wait for them, so that a device which is still drawing on them
    /// finishes first rather than share them.
    /// </summary>
    void BeforeAllCores()
    {
    }
}

/// <summary>The link between the cameras and the host's graphics device.</summary>
public static class Graphics
{
    private const float SmallestRenderScale = 0.1f;

    /// <summary>Null in a host without a window, where cameras draw nothing.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Whether the processor does the drawing, without a graphics card.</summary>
    public static bool DrawsOnProcessor => Device?.DrawsOnProcessor ?? false;

    /// <summary>The share of the screen's width and height at which the world is drawn. The interface always has every pixel.</summary>
    public static float RenderScale { get; set => field = Math.Clamp(value, SmallestRenderScale, 1); } = 1;

    /// <summary>For the host: draws every enabled camera, those with a texture first, so that the screen shows this frame's.</summary>
    /// <param name="screenIsCovered">Leaves out the cameras that draw to the screen.</param>
    public static void RenderCameras(bool screenIsCovered = false)
    {
        RenderTexture.DrawShownAgain();
        Camera.Active.Sort(static (a, b) =>
            (a.Target is null, a.Depth, a.InstanceId).CompareTo((b.Target is null, b.Depth, b.InstanceId)));
        foreach (var camera in Camera.Active)
        {
            if (camera.Target is not null || !screenIsCovered)
            {
                camera.RenderIfSeen();
            }
        }
    }

    internal static void Reset() => (Device, RenderScale, Sky.Current) = (null, 1, null);
}
