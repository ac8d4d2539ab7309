namespace Tamblor.Testing;

/// <summary>Reads what the window drew.</summary>
public static class Pictures
{
    /// <summary>The colour at a screen point, whose origin is the bottom left.</summary>
    public static Color PixelAt(this Texture picture, Vector2 point)
    {
        var pixel = picture.Pixels.AsSpan(((picture.Height - 1 - (int)point.Y) * picture.Width + (int)point.X) * Texture.BytesPerPixel);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }
}
