using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>Makes textures from formulas.</summary>
public static class ProceduralTexture
{
    /// <summary>Asks for the colour at each pixel's centre, given from -1 to 1 with y up.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            var point = new Vector2((((i % width) + 0.5f) / width * 2) - 1, 1 - (((i / width) + 0.5f) / height * 2));
            pixels[i] = colorAt(point).Premultiplied().Pack();
        }

        return texture;
    }
}
