namespace Tamblor.Client.Foundation;

/// <summary>The small picture of one cosmetic part, made the first time that it is shown.</summary>
public sealed class CosmeticThumbnailData(CosmeticType type, ushort id, Func<Sprite> makeSprite)
{
    public readonly CosmeticType type = type;
    public readonly ushort id = id;

    public Sprite sprite => field ??= makeSprite();
}

/// <summary>The thumbnails of hats, outfits, bombs and weapons. Emojis are their own pictures.</summary>
public sealed class CosmeticThumbnailDatabase : ScriptableDatabase
{
    public const string Key = "cosmetic-thumbnail-database";

    public required CosmeticThumbnailData[] thumbnails;

    private static readonly CosmeticType[] Kinds = [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Bomb, CosmeticType.Weapon];
    private static readonly Dictionary<(CosmeticType, ushort), CosmeticThumbnailData> Thumbnails = [];

    public static Sprite? Get(ushort id, CosmeticType type)
    {
        if (Thumbnails.TryGetValue((type, id), out var thumbnail))
        {
            return thumbnail.sprite;
        }

        GameLog.Error(Kinds.Contains(type)
            ? $"TRYING TO GET THUMBNAIL FOR {type} ID {id} BUT DOES NOT EXIST!"
            : $"TRYING TO GET THUMBNAIL OF TYPE {type} BUT DICTIONARY DOES NOT EXIST!");
        return null;
    }

    /// <summary>The thumbnails of a kind and rarity whose ids pass the filter; None stands for any kind or any rarity.</summary>
    public static IEnumerable<CosmeticThumbnailData> GetAllData(
        CosmeticType type, Rarity rarity = Rarity.None, Func<ushort, bool>? filter = null)
    {
        if (type != CosmeticType.None && !Kinds.Contains(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        return (type == CosmeticType.None ? Kinds : [type])
            .SelectMany(kind => Thumbnails.Values.Where(thumbnail => thumbnail.type == kind))
            .Where(thumbnail => rarity == Rarity.None || CosmeticExtensions.GetCosmeticRarity(thumbnail.id) == rarity)
            .Where(thumbnail => filter?.Invoke(thumbnail.id) != false);
    }

    public static List<Sprite> GetAll(CosmeticType type, Rarity rarity = Rarity.None, Func<ushort, bool>? filter = null) =>
        [.. GetAllData(type, rarity, filter).Select(thumbnail => thumbnail.sprite)];

    public override void Init() => Thumbnails.Refill(thumbnails, thumbnail => (thumbnail.type, thumbnail.id));
}
