namespace Tamblor.Client.Foundation;

/// <summary>Turns downloaded and rendered pictures into what an image can keep showing.</summary>
public static class Texture2DExtensions
{
    public static Sprite ToSprite(this Texture texture) => Sprite.FromTexture(texture, "toSprite");

    public static Texture ToTexture2D(this RenderTexture rTex, bool halved = false) => halved ? rTex.ReadBackHalved() : rTex.ReadBack();
}
