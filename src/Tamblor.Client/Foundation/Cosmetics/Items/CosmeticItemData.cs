namespace Tamblor.Client.Foundation;

/// <summary>Something that a character can wear, hold or say.</summary>
public abstract class CosmeticItemData
{
    public required ushort id;
    public required string itemName;
    public string setName = "";
    public string description = "";
    public Rarity rarity;

    /// <summary>Null for an item that shows nothing, such as the default hat.</summary>
    public Template? prefab;

    /// <summary>Where the camera stands when the item is drawn into a picture.</summary>
    public Vector3 renderPositionOffset;
    public Vector3 renderRotationOffset;

    /// <summary>The same, as tried out on the snapshot card; they start as the render offsets when the item is authored.</summary>
    public Vector3 debugRenderPositionOffset;
    public Vector3 debugRenderRotationOffset;
    public bool isDebugRenderOffset;

    private const float UnsetOffset = 1e-10f;

    public virtual CosmeticType Type => CosmeticType.None;

    public bool IsDefault => CosmeticExtensions.IsCosmeticDefault(id, Type);

    public override string ToString() => $"[{Type}-{rarity}-{id}] {itemName}";

    /// <summary>Run when the item is authored: a tuning offset left at zero starts as the render offset.</summary>
    public void OnEdited()
    {
        debugRenderPositionOffset = Seeded(debugRenderPositionOffset, renderPositionOffset);
        debugRenderRotationOffset = Seeded(debugRenderRotationOffset, renderRotationOffset);
    }

    private static Vector3 Seeded(Vector3 tuned, Vector3 render) => tuned.LengthSquared() < UnsetOffset ? render : tuned;
}

public sealed class OutfitItemData : CosmeticItemData
{
    public Template? tailPrefab;
    public bool hideBody;
    public bool hideArms;
    public bool hideTail;

    public override CosmeticType Type => CosmeticType.Outfit;
}

public sealed class HatItemData : CosmeticItemData
{
    public Vector3 positionOffset;
    public bool hideEars;
    public bool hideFace;
    public bool hideHair;
    public bool hideMouth;

    public override CosmeticType Type => CosmeticType.Hat;
}

public sealed class WeaponItemData : CosmeticItemData
{
    public Vector3 holsterPositionOffset;
    public Vector3 holsterRotationOffset;

    public override CosmeticType Type => CosmeticType.Weapon;
}

public sealed class BombItemData : CosmeticItemData
{
    public bool shouldPlayAnimInGame = true;

    public override CosmeticType Type => CosmeticType.Bomb;
}

public sealed class EmojiItemData : CosmeticItemData
{
    public required Sprite sprite;
    public Sprite? bubbleSprite;
    public float iconScale = 1;
    public float previewScale = 1;

    public override CosmeticType Type => CosmeticType.Emoji;
}
