using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tamblor.Client.Foundation;

/// <summary>The season's replacements for default assets, and its stickers.</summary>
public sealed class SeasonAssetConfig
{
    /// <summary>Seasonal template ids by default asset id.</summary>
    public Dictionary<string, string> assetMap = [];

    /// <summary>Stickers by placement id.</summary>
    public Dictionary<string, SeasonalStickerData> stickerAssetMap = [];

    /// <summary>Image addresses by sticker id.</summary>
    public Dictionary<string, string> stickerLinks = [];

    public bool TryGetSeasonalPrefabId(string key, [NotNullWhen(true)] out string? prefabId) => assetMap.TryGetValue(key, out prefabId);
}

/// <summary>A sticker and how it sits at its placement.</summary>
public record struct SeasonalStickerData
{
    public string? placementId;
    public string? stickerId;
    public float sizeX;
    public float sizeY;
    public float positionOffsetX;
    public float positionOffsetY;
    public string? titleColorHex;

    [JsonIgnore]
    public readonly Vector2 Size => new(sizeX, sizeY);

    [JsonIgnore]
    public readonly Vector2 PositionOffset => new(positionOffsetX, positionOffsetY);
}
