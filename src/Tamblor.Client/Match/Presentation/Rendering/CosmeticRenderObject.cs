namespace Tamblor.Client.Match;

/// <summary>The live picture of one cosmetic item. An outfit is worn by a headless mannequin; anything else stands alone.</summary>
internal sealed class CosmeticRenderObject(string id, ushort firstId, CosmeticType firstType)
{
    private (ushort Id, CosmeticType Type)? wanted;
    private SceneObject? cosmeticObject;
    private Action<RenderTexture>? waiting;
    private bool isReady;

    public Turntable Turntable { get; } = firstType == CosmeticType.Outfit
        ? new(AssetDB.Instantiate<Character>(Character.TemplateKey), Turntable.PictureSize)
        : new(new SceneObject($"Cosmetic - Realtime [{id}][{firstId}]").Add<Renderable>(), Turntable.PictureSize);

    private Renderable Model => Turntable.Model;

    /// <summary>An item that the database lacks shows as the default of its kind.</summary>
    public void Show(ushort cosmeticId, CosmeticType type)
    {
        if (wanted == (cosmeticId, type))
        {
            return;
        }

        wanted = (cosmeticId, type);
        var known = CosmeticItemDatabase.GetItemGuid(cosmeticId, type).Length > 0;
        var shownId = known ? cosmeticId : CosmeticItemDatabase.GetDefaultItem<CosmeticItemData>(type)?.id ?? cosmeticId;
        if (Model is Character mannequin)
        {
            Dress(mannequin, shownId);
            return;
        }

        CosmeticItemDatabase.GetItem(shownId, type, lease =>
        {
            if (Model.IsDestroyed || wanted != (cosmeticId, type))
            {
                lease?.Dispose();
                return;
            }

            Place(lease);
        });
    }

    /// <summary>Hands over the picture as soon as there has been something in it.</summary>
    public void WhenReady(Action<RenderTexture>? callback)
    {
        waiting += callback;
        if (isReady && Turntable.Texture is { } texture)
        {
            (var callbacks, waiting) = (waiting, null);
            callbacks?.Invoke(texture);
        }
    }

    /// <summary>Puts the camera where the item and its kind want it.</summary>
    public void Frame()
    {
        if (Model.tracker?.item is not { } item)
        {
            return;
        }

        var (position, rotation) = item.Type switch
        {
            CosmeticType.Weapon => (RenderConstants.Cosmetic.WeaponPosOffset, RenderConstants.Cosmetic.WeaponRotOffset),
            CosmeticType.Bomb => (RenderConstants.Cosmetic.BombPosOffset, RenderConstants.Cosmetic.BombRotOffset),
            _ => default,
        };
        (Model.PositionOffset, Model.RotationOffset) = (position + item.renderPositionOffset, rotation + item.renderRotationOffset);
    }

    private void Dress(Character mannequin, ushort outfit)
    {
        mannequin.SetHeadVisibility(false);
        mannequin.SetWeaponVisible(false);
        mannequin.UpdateVisual(Loadout.Default.Set(CosmeticType.Outfit, outfit), Animal.None, mannequin.PrepareForStillRendering, true);
        isReady = true;
    }

    private void Place(AddressablesToken<CosmeticItemData>? lease)
    {
        cosmeticObject?.DestroyNow();
        Model.tracker?.Dispose();
        Model.tracker = lease;
        cosmeticObject = lease?.item.prefab?.Instantiate(Model.Transform);
        cosmeticObject?.ShowOnLayer(Layers.Renderable);
        Frame();
        isReady = true;
        WhenReady(null);
    }
}
