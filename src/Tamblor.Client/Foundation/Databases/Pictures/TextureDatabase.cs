namespace Tamblor.Client.Foundation;

public readonly record struct TextureAsset(string name, Texture texture);

/// <summary>Textures by name, in any case, from the database that ships with the game.</summary>
public sealed class TextureDatabase
{
    public const string Key = "Texture Database";

    private static readonly Dictionary<string, Texture> _textureDictionary = [];

    public required TextureAsset[] textures;

    /// <summary>Adds the textures over those of an earlier Init.</summary>
    public static void Init()
    {
        foreach (var entry in AssetCatalog.Require<TextureDatabase>(Key).textures)
        {
            _textureDictionary[entry.name.ToLowerInvariant()] = entry.texture;
        }
    }

    public static Texture? GetTexture(string textureName)
    {
        var key = textureName.ToLowerInvariant();
        if (!_textureDictionary.TryGetValue(key, out var texture))
        {
            GameLog.Error($"Texture {key} not found");
        }

        return texture;
    }
}
