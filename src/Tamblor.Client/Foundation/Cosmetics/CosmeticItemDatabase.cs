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

    public required WeaponItemData defaultWeaponItem;
    public required BombItemData defaultBombItem;
    public required EmojiItemData defaultEmojiItem;
    public required OutfitItemData defaultOutfitItem;
    public required HatItemData defaultHatItem;

    private static readonly CosmeticType[] Kinds =
        [CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Emoji, CosmeticType.Bomb];

    private static readonly Dictionary<CosmeticType, Dictionary<ushort, string>> Guids =
        Kinds.ToDictionary(kind => kind, _ => new Dictionary<ushort, string>());

    private static readonly Dictionary<CosmeticType, CosmeticItemData> Defaults = [];

    public static OutfitItemData DefaultOutfitItem => (OutfitItemData)Defaults[CosmeticType.Outfit];

    public static HatItemData DefaultHatItem => (HatItemData)Defaults[CosmeticType.Hat];

    public static WeaponItemData DefaultWeaponItem => (WeaponItemData)Defaults[CosmeticType.Weapon];

    public static BombItemData DefaultBombItem => (BombItemData)Defaults[CosmeticType.Bomb];

    public static EmojiItemData DefaultEmojiItem => (EmojiItemData)Defaults[CosmeticType.Emoji];

    public static T? GetDefaultItem<T>(CosmeticType type) where T : CosmeticItemData => Defaults.GetValueOrDefault(type) as T;

    public static IReadOnlyCollection<ushort> GetAllIds(CosmeticType type) =>
        Guids.GetValueOrDefault(type)?.Keys ?? throw new ArgumentOutOfRangeException(nameof(type));

    public static IReadOnlyCollection<ushort> GetAllEmojiIds() => GetAllIds(CosmeticType.Emoji);

    /// <summary>Empty, and logged, for an unknown item.</summary>
    public static string GetItemGuid(ushort id, CosmeticType cosmeticType)
    {
        if (Guids.GetValueOrDefault(cosmeticType)?.GetValueOrDefault(id) is { } guid)
        {
            return guid;
        }

        GameLog.Error($"Id {id} not found for {cosmeticType}");
        return "";
    }

    /// <summary>Calls back with a lease, or at once with null for an unknown item.</summary>
    public static void GetItem(ushort id, CosmeticType type, Action<AddressablesToken<CosmeticItemData>?> callback)
    {
        if (GetItemGuid(id, type) is { Length: > 0 } guid)
        {
            AddressablesUtility.GetAsset(guid, callback);
        }
        else
        {
            callback(null);
        }
    }

    public static async Task<AddressablesToken<CosmeticItemData>?> GetItemAsync(ushort id, CosmeticType type) =>
        GetItemGuid(id, type) is { Length: > 0 } guid ? await AddressablesUtility.GetAssetAsync<CosmeticItemData>(guid) : null;

    public static void GetAllCosmetics(Action<List<AddressablesToken<CosmeticItemData>>> callback) =>
        AddressablesUtility.GetAssets([.. Kinds.SelectMany(kind => Guids[kind].Values)], callback);

    public static void GetAllEmojis(Action<List<AddressablesToken<CosmeticItemData>>> callback) =>
        AddressablesUtility.GetAssets([.. Guids[CosmeticType.Emoji].Values], callback);

    public override void Init() => Resolve();

    private void Resolve()
    {
        Defaults.Refill([defaultWeaponItem, defaultBombItem, defaultEmojiItem, defaultOutfitItem, defaultHatItem], item => item.Type);
        Fill(CosmeticType.Bomb, bombReferences);
        Fill(CosmeticType.Outfit, outfitReferences);
        Fill(CosmeticType.Hat, hatReferences);
        Fill(CosmeticType.Weapon, weaponReferences);
        Fill(CosmeticType.Emoji, emojiReferences);
    }

    private static void Fill<T>(CosmeticType kind, AssetReferenceCosmeticItemData<T>[] references) where T : CosmeticItemData =>
        Guids[kind].Refill(references, reference => reference.id, reference => reference.AssetGUID);
}
