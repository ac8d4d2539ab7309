/*
 * Looks up thumbnails by kind and id in static dictionaries, which Init fills from the instance's
 * four lists. Get answers for a single part, while GetAllData filters whole kinds and GetAll turns
 * its matches into sprites. A picture is made only when its sprite is read, so going through
 * GetAllData alone makes none.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The small picture of one cosmetic part, made the first time that it is shown.</summary>
public sealed class CosmeticThumbnailData(ushort id, Func<Sprite> makeSprite)
{
    public readonly ushort id = id;

    /// <summary>
    /// The first read runs the factory and keeps the result, so later reads return the same sprite.
    /// </summary>
    public Sprite sprite => field ??= makeSprite();
}

/// <summary>The thumbnails of hats, outfits, bombs and weapons. Emojis are their own pictures.</summary>
public sealed class CosmeticThumbnailDatabase : ScriptableDatabase
{
    public const string Key = "cosmetic-thumbnail-database";

    public required List<CosmeticThumbnailData> hatThumbnails;
    public required List<CosmeticThumbnailData> outfitThumbnails;
    public required List<CosmeticThumbnailData> bombThumbnails;
    public required List<CosmeticThumbnailData> weaponThumbnails;

    private static readonly Dictionary<ushort, CosmeticThumbnailData> _hatDictionary = [];
    private static readonly Dictionary<ushort, CosmeticThumbnailData> _outfitDictionary = [];
    private static readonly Dictionary<ushort, CosmeticThumbnailData> _bombDictionary = [];
    private static readonly Dictionary<ushort, CosmeticThumbnailData> _weaponDictionary = [];

    /// <summary>
    /// Init and the search over all kinds both walk this list. Each kind in it needs a case in
    /// MapOf and in GetReferenceArray, since their results are used there without a null check.
    /// </summary>
    private static readonly CosmeticType[] Kinds = [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Bomb, CosmeticType.Weapon];

    public static Sprite? Get(ushort id, CosmeticType type)
    {
        // Emoji and None have no map, so they are logged and give null, as an unknown id does
        // below.
        if (MapOf(type) is not { } thumbnails)
        {
            GameLog.Error($"TRYING TO GET THUMBNAIL OF TYPE {type} BUT DICTIONARY DOES NOT EXIST!");
            return null;
        }

        if (!thumbnails.TryGetValue(id, out var thumbnail))
        {
            GameLog.Error($"TRYING TO GET THUMBNAIL FOR {type} ID {id} BUT DOES NOT EXIST!");
            return null;
        }

        return thumbnail.sprite;
    }

    /// <summary>The thumbnails of a kind and rarity whose ids pass the filter; None stands for any kind or any rarity.</summary>
    public static IEnumerable<CosmeticThumbnailData> GetAllData(
        CosmeticType type, Rarity rarity = Rarity.None, Func<ushort, bool>? filter = null)
    {
        // The throw belongs to the single-kind branch only. It happens at the call itself, because
        // this method is not an iterator.
        var source = type == CosmeticType.None
            ? Kinds.SelectMany(kind => MapOf(kind)!.Values)
            : MapOf(type)?.Values ?? throw new ArgumentException($"No thumbnails of type {type}.", nameof(type));
        // The filters run as the result is enumerated, and again each time it is. The thumbnail's
        // id also serves as the set id for the rarity. Without a filter the comparison is null !=
        // false, which is true, so the thumbnail passes.
        return source
            .Where(thumbnail => rarity == Rarity.None || CosmeticExtensions.GetCosmeticRarity(thumbnail.id) == rarity)
            .Where(thumbnail => filter?.Invoke(thumbnail.id) != false);
    }

    /// <summary>
    /// Reads the sprite of each match, so pictures not shown before are all made during this call.
    /// </summary>
    public static List<Sprite> GetAll(CosmeticType type, Rarity rarity = Rarity.None, Func<ushort, bool>? filter = null) =>
        [.. GetAllData(type, rarity, filter).Select(thumbnail => thumbnail.sprite)];

    public List<CosmeticThumbnailData>? GetReferenceArray(CosmeticType type) => type switch
    {
        CosmeticType.Hat => hatThumbnails,
        CosmeticType.Outfit => outfitThumbnails,
        CosmeticType.Bomb => bombThumbnails,
        CosmeticType.Weapon => weaponThumbnails,
        _ => null,
    };

    public override void Init()
    {
        foreach (var kind in Kinds)
        {
            MapOf(kind)!.Refill(GetReferenceArray(kind)!, thumbnail => thumbnail.id);
        }
    }

    private static Dictionary<ushort, CosmeticThumbnailData>? MapOf(CosmeticType type) => type switch
    {
        CosmeticType.Hat => _hatDictionary,
        CosmeticType.Outfit => _outfitDictionary,
        CosmeticType.Bomb => _bombDictionary,
        CosmeticType.Weapon => _weaponDictionary,
        _ => null,
    };
}
