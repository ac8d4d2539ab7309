/*
 * Turns a cosmetic's kind and id into an asset GUID and has AddressablesUtility load the item
 * behind it as a token. The instance carries the references and defaults, and Init indexes them in
 * static dictionaries that the static lookups read. Init must therefore run first: until then the
 * Default properties throw and the id lookups find nothing. The callback and async routes share
 * GetItemGuid, so both log a miss in the same way.
 */
namespace Tamblor.Client.Foundation;

/// <summary>Leases cosmetic items by kind and id, and knows the default of each kind.</summary>
public sealed class CosmeticItemDatabase : ScriptableDatabase
{
    public const string Key = "cosmetics-database";

    public required AssetReferenceBombItemData[] bombReferences;
    public required AssetReferenceOutfitItemData[] outfitReferences;
    public required AssetReferenceHatItemData[] hatReferences;
    public required AssetReferenceWeaponItemData[] weaponReferences;
    public required AssetReferenceEmojiItemData[] emojiReferences;

    /// <summary>
    /// The defaults are held as items rather than references, so they can be read at once without a
    /// token.
    /// </summary>
    public required WeaponItemData defaultWeaponItem;
    public required BombItemData defaultBombItem;
    public required EmojiItemData defaultEmojiItem;
    public required OutfitItemData defaultOutfitItem;
    public required HatItemData defaultHatItem;

    /// <summary>
    /// One map for each kind, so an id needs to be unique only within its kind, and the same number
    /// can stand for both a hat and an outfit.
    /// </summary>
    private static readonly Dictionary<ushort, AssetReferenceCosmeticItemData<BombItemData>> _bombDictionary = [];
    private static readonly Dictionary<ushort, AssetReferenceCosmeticItemData<OutfitItemData>> _outfitDictionary = [];
    private static readonly Dictionary<ushort, AssetReferenceCosmeticItemData<HatItemData>> _hatDictionary = [];
    private static readonly Dictionary<ushort, AssetReferenceCosmeticItemData<WeaponItemData>> _weaponDictionary = [];
    private static readonly Dictionary<ushort, AssetReferenceCosmeticItemData<EmojiItemData>> _emojiDictionary = [];

    /// <summary>
    /// Keyed by the Type that each item reports, not by the field it came from. The casts in the
    /// properties below hold only if each default reports its own kind.
    /// </summary>
    private static readonly Dictionary<CosmeticType, CosmeticItemData> Defaults = [];

    public static OutfitItemData DefaultOutfitItem => (OutfitItemData)Defaults[CosmeticType.Outfit];

    public static HatItemData DefaultHatItem => (HatItemData)Defaults[CosmeticType.Hat];

    public static WeaponItemData DefaultWeaponItem => (WeaponItemData)Defaults[CosmeticType.Weapon];

    public static BombItemData DefaultBombItem => (BombItemData)Defaults[CosmeticType.Bomb];

    public static EmojiItemData DefaultEmojiItem => (EmojiItemData)Defaults[CosmeticType.Emoji];

    /// <summary>
    /// Gives null both for a kind without a default and for a default that is not a T, where the
    /// properties above would throw.
    /// </summary>
    public static T? GetDefaultItem<T>(CosmeticType type) where T : CosmeticItemData => Defaults.GetValueOrDefault(type) as T;

    /// <summary>
    /// Returns the dictionary's own key view, not a copy, so it follows later changes to the map. A
    /// kind without a map throws here, whereas GetItemGuid logs it.
    /// </summary>
    public static IReadOnlyCollection<ushort> GetAllIds(CosmeticType type) =>
        type switch
        {
            CosmeticType.Bomb => _bombDictionary.Keys,
            CosmeticType.Outfit => _outfitDictionary.Keys,
            CosmeticType.Hat => _hatDictionary.Keys,
            CosmeticType.Weapon => _weaponDictionary.Keys,
            CosmeticType.Emoji => _emojiDictionary.Keys,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    public static IReadOnlyCollection<ushort> GetAllEmojiIds() => GetAllIds(CosmeticType.Emoji);

    /// <summary>Empty, and logged, for an unknown item.</summary>
    public static string GetItemGuid(ushort id, CosmeticType cosmeticType)
    {
        var guid = cosmeticType switch
        {
            CosmeticType.Bomb => GuidIn(_bombDictionary, id),
            CosmeticType.Outfit => GuidIn(_outfitDictionary, id),
            CosmeticType.Hat => GuidIn(_hatDictionary, id),
            CosmeticType.Weapon => GuidIn(_weaponDictionary, id),
            CosmeticType.Emoji => GuidIn(_emojiDictionary, id),
            _ => null,
        };
        // Null means that the kind has no map, the id is not in it, or its reference has no GUID.
        // A GUID that is blank but not null is returned without a log, which is why callers test
        // for white space.
        if (guid is not null)
        {
            return guid;
        }

        GameLog.Error($"Id {id} not found for {cosmeticType}");
        return "";
    }

    /// <summary>Calls back with a lease, or at once with null for an unknown item.</summary>
    public static void GetItem(ushort id, CosmeticType type, Action<AddressablesToken<CosmeticItemData>?> callback)
    {
        var guid = GetItemGuid(id, type);
        // A blank GUID is never passed on to be loaded; the caller is told null instead.
        if (!string.IsNullOrWhiteSpace(guid))
        {
            AddressablesUtility.GetAsset(guid, callback);
        }
        else
        {
            callback(null);
        }
    }

    public static async Task<AddressablesToken<CosmeticItemData>?> GetItemAsync(ushort id, CosmeticType type)
    {
        var guid = GetItemGuid(id, type);
        // With a blank GUID nothing is awaited, so the task is already complete when it is
        // returned.
        return string.IsNullOrWhiteSpace(guid) ? null : await AddressablesUtility.GetAssetAsync<CosmeticItemData>(guid);
    }

    /// <summary>
    /// Joins the GUIDs of the five maps into one list, in the order outfits, hats, weapons, emojis,
    /// bombs. A new kind has to be added here as well as to the switches above.
    /// </summary>
    public static void GetAllCosmetics(Action<List<AddressablesToken<CosmeticItemData>>> callback) =>
        AddressablesUtility.GetAssets(
            [.. GuidsIn(_outfitDictionary), .. GuidsIn(_hatDictionary), .. GuidsIn(_weaponDictionary), .. GuidsIn(_emojiDictionary), .. GuidsIn(_bombDictionary)],
            callback);

    public static void GetAllEmojis(Action<List<AddressablesToken<CosmeticItemData>>> callback) =>
        AddressablesUtility.GetAssets([.. GuidsIn(_emojiDictionary)], callback);

    public override void Init() => Resolve();

    private void Resolve()
    {
        Defaults.Refill([defaultWeaponItem, defaultBombItem, defaultEmojiItem, defaultOutfitItem, defaultHatItem], item => item.Type);
        Fill(_bombDictionary, bombReferences);
        Fill(_outfitDictionary, outfitReferences);
        Fill(_hatDictionary, hatReferences);
        Fill(_weaponDictionary, weaponReferences);
        Fill(_emojiDictionary, emojiReferences);
    }

    /// <summary>
    /// T ties the map to its references, so filling the hat map from the weapon array does not
    /// compile. The arrays of derived reference types fit the parameter through array covariance.
    /// </summary>
    private static void Fill<T>(Dictionary<ushort, AssetReferenceCosmeticItemData<T>> map, AssetReferenceCosmeticItemData<T>[] references)
        where T : CosmeticItemData => map.Refill(references, reference => reference.id);

    private static string? GuidIn<T>(Dictionary<ushort, AssetReferenceCosmeticItemData<T>> map, ushort id) where T : CosmeticItemData =>
        map.GetValueOrDefault(id)?.AssetGUID;

    /// <summary>
    /// Evaluated lazily; the callers spread it into a list straight away, so they pass on a
    /// snapshot of the map.
    /// </summary>
    private static IEnumerable<string> GuidsIn<T>(Dictionary<ushort, AssetReferenceCosmeticItemData<T>> map) where T : CosmeticItemData =>
        map.Values.Select(reference => reference.AssetGUID);
}
