namespace Tamblor.Client.Foundation;

/// <summary>Points at a cosmetic item that is leased when it is worn or shown, and knows its id without loading it.</summary>
public abstract class AssetReferenceCosmeticItemData<T>(string guid, ushort id) where T : CosmeticItemData
{
    public readonly ushort id = id;

    public string AssetGUID { get; } = guid;

    public static implicit operator AssetReference(AssetReferenceCosmeticItemData<T> reference) => reference.AssetGUID;
}

public sealed class AssetReferenceOutfitItemData(string guid, ushort id) : AssetReferenceCosmeticItemData<OutfitItemData>(guid, id);

public sealed class AssetReferenceHatItemData(string guid, ushort id) : AssetReferenceCosmeticItemData<HatItemData>(guid, id);

public sealed class AssetReferenceWeaponItemData(string guid, ushort id) : AssetReferenceCosmeticItemData<WeaponItemData>(guid, id);

public sealed class AssetReferenceBombItemData(string guid, ushort id) : AssetReferenceCosmeticItemData<BombItemData>(guid, id);

public sealed class AssetReferenceEmojiItemData(string guid, ushort id) : AssetReferenceCosmeticItemData<EmojiItemData>(guid, id);
