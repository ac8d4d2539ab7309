namespace Tamblor.Client.Foundation;

/// <summary>Textures by name, in any case: those that the content registers in <see cref="Folder"/>.</summary>
public static class TextureDatabase
{
    public const string Folder = "Texture Database/";

    public static Texture? GetTexture(string textureName)
    {
        var texture = AssetCatalog.Load<Texture>(Folder + textureName);
        if (texture is null)
        {
            GameLog.Error($"Texture {textureName.ToLowerInvariant()} not found");
        }

        return texture;
    }
}
