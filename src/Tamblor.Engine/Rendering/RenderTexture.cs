namespace Tamblor.Engine;

/// <summary>A picture that a camera draws into. It is transparent wherever nothing was drawn.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, [])
{
    private int? drawnFingerprint;

    /// <summary>The host notes here each frame in which it puts the picture on the screen.</summary>
    public int ShownInFrame { get; set; } = Time.FrameCount;

    public bool IsSeen => Time.FrameCount - ShownInFrame <= 1;

    /// <summary>Copies the picture back from the graphics device; a host without one gives a transparent picture.</summary>
    public Texture ReadBack() => Graphics.Device is { } device ? new(Width, Height, device.ReadPixels(this)) : new(Width, Height);

    /// <summary>Notes what is about to be drawn, and tells whether that differs from what was drawn last.</summary>
    internal bool Changes(int fingerprint)
    {
        var changes = drawnFingerprint != fingerprint;
        drawnFingerprint = fingerprint;
        return changes;
    }
}
