namespace Tamblor.Client.Foundation;

/// <summary>Turns downloaded and rendered pictures into what an image can keep showing.</summary>
public static class Texture2DExtensions
{
    public static Sprite ToSprite(this Texture texture) => Sprite.FromTexture(texture, "toSprite");

    /// <summary>A still of what the render texture shows, packed into blocks and sent up to the device.</summary>
    public static Texture ToTexture2D(this RenderTexture rTex)
    {
        var still = rTex.ReadBack();
        still.Compress();
        Engine.Graphics.Device?.Upload(still);
        return still;
    }
}
