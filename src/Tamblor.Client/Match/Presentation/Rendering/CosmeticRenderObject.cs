namespace Tamblor.Client.Match;

/// <summary>The live picture of one cosmetic item. An outfit is worn by a headless mannequin; anything else stands alone.</summary>
internal sealed class CosmeticRenderObject(ushort cosmeticId, SceneObject? cosmeticObject, RenderReference? reference, CosmeticType type)
{
    public ushort cosmeticId = cosmeticId;
    public CosmeticType type = type;

    /// <summary>The item's own object, or the mannequin that wears an outfit.</summary>
    public SceneObject? cosmeticObject = cosmeticObject;

    public RenderReference? reference = reference;

    /// <summary>Holds the lease of an item that replaced the first one, and gives it back with the item's object.</summary>
    public CosmeticLeaseHolder? trackerBehaviour;

    private (ushort Id, CosmeticType Type) wanted = (cosmeticId, type);

    /// <summary>The model under the live camera, which the user turns.</summary>
    public required Turntable Turntable { get; init; }

    /// <summary>
    /// An outfit is worn at once; any other item is registered once it has loaded. An item that the database lacks is never registered,
    /// and nobody is called back for it.
    /// </summary>
    public static void Register(string id, ushort cosmeticId, CosmeticType type, Action<CosmeticRenderObject?> registered)
    {
        if (type == CosmeticType.Outfit)
        {
            var mannequin = AssetDB.Instantiate<Character>(Character.TemplateKey);
            mannequin.UpdateVisual(Loadout.Default.Set(CosmeticType.Outfit, cosmeticId), Animal.None, () => Behead(mannequin), true);
            var turntable = new Turntable(mannequin, Turntable.PictureSize);
            registered(new CosmeticRenderObject(cosmeticId, mannequin.SceneObject, turntable.Reference, type) { Turntable = turntable });
            return;
        }

        var holder = new SceneObject($"Cosmetic - Realtime [{id}][{cosmeticId}]").Add<Renderable>();
        CosmeticItemDatabase.GetItem(cosmeticId, type, lease =>
        {
            if (lease is null || holder.IsDestroyed)
            {
                // An item that never comes leaves no empty holder behind.
                lease?.Dispose();
                if (!holder.IsDestroyed)
                {
                    holder.SceneObject.DestroyNow();
                }

                registered(null);
                return;
            }

            holder.tracker = lease;
            var item = lease.item.prefab?.Instantiate(holder.Transform);
            item?.ShowOnLayer(Layers.Renderable);
            Frame(holder, lease.item);
            var turntable = new Turntable(holder, Turntable.PictureSize);
            registered(new CosmeticRenderObject(cosmeticId, item, turntable.Reference, type) { Turntable = turntable });
        });
    }

    /// <summary>The base offsets of the item's kind plus the item's own, its tuning ones while it is being tuned.</summary>
    public static void Frame(Renderable renderable, CosmeticItemData item)
    {
        var (position, rotation) = item.Type switch
        {
            CosmeticType.Weapon => (RenderConstants.Cosmetic.WeaponPosOffset, RenderConstants.Cosmetic.WeaponRotOffset),
            CosmeticType.Bomb => (RenderConstants.Cosmetic.BombPosOffset, RenderConstants.Cosmetic.BombRotOffset),
            _ => default,
        };
        var (itemPosition, itemRotation) = item.isDebugRenderOffset
            ? (item.debugRenderPositionOffset, item.debugRenderRotationOffset)
            : (item.renderPositionOffset, item.renderRotationOffset);
        (renderable.PositionOffset, renderable.RotationOffset) = (position + itemPosition, rotation + itemRotation);
    }

    /// <summary>Swaps the item; the camera keeps the offsets it had. An item that the database lacks shows as the default of its kind.</summary>
    public void Show(ushort newId, CosmeticType newType)
    {
        if (newId == cosmeticId || wanted == (newId, newType))
        {
            return;
        }

        wanted = (newId, newType);
        var shownId = Known(newId, newType);
        if (Turntable.Model is Character mannequin)
        {
            mannequin.UpdateVisual(Loadout.Default.Set(CosmeticType.Outfit, shownId), Animal.None, () => Behead(mannequin), true);
            (cosmeticId, type) = (newId, newType);
            return;
        }

        CosmeticItemDatabase.GetItem(shownId, newType, lease =>
        {
            if (Turntable.Model.IsDestroyed || wanted != (newId, newType))
            {
                lease?.Dispose();
                return;
            }

            cosmeticObject?.DestroyNow();
            cosmeticId = newId;
            cosmeticObject = lease?.item.prefab?.Instantiate(Turntable.Model.Transform);
            cosmeticObject?.ShowOnLayer(Layers.Renderable);
            trackerBehaviour = cosmeticObject?.Add(new CosmeticLeaseHolder { lease = lease });
        });
    }

    private static ushort Known(ushort id, CosmeticType type) => CosmeticItemDatabase.GetItemGuid(id, type).Length > 0
        ? id
        : CosmeticItemDatabase.GetDefaultItem<CosmeticItemData>(type)?.id ?? id;

    private static void Behead(Character mannequin)
    {
        mannequin.SetHeadVisibility(false);
        mannequin.SetWeaponVisible(false);
        mannequin.PrepareForStillRendering();
    }
}

/// <summary>Gives an item's lease back when the item's object goes.</summary>
public sealed class CosmeticLeaseHolder : Behaviour
{
    public AddressablesToken<CosmeticItemData>? lease;

    protected override void WhenDestroyed() => lease?.Dispose();
}
