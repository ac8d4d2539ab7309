namespace Tamblor.Client.Collection;

/// <summary>The slot of one kind of part, showing the part that is on; a plus while it is the default.</summary>
public sealed class InventoryEquippedCosmetics : InventoryEquippedElement
{
    public required SceneObject plus;
    public required Image imgIcon;
    public required SceneObject focus;
    public required Image backgroundRarity;

    /// <summary>The rarity's glow behind the part's picture; the default part has none.</summary>
    public required RaritySpriteSwitcher radial;

    /// <summary>Lights up the slot as it takes the focus.</summary>
    public required Graphic flash;

    public override void Display(ushort id)
    {
        base.Display(id);
        bool isDefault = CosmeticExtensions.IsCosmeticDefault(id, type);
        var rarity = isDefault || !CosmeticSetDatabase.TryGet(id, out var set) ? Rarity.None : set.rarity;
        imgIcon.Sprite = CosmeticThumbnailDatabase.Get(id, type);
        imgIcon.SceneObject.SetActive(!isDefault && imgIcon.Sprite is not null);
        plus.SetActive(isDefault);
        radial.Set(rarity);
        radial.SceneObject.SetActive(!isDefault);
        backgroundRarity.Sprite = rarity > Rarity.None
            ? SpriteDatabase.GetRaritySprite(rarity, RarityExtension.RarityType.Item)
            : SpriteDatabase.GetSprite("rarity-unset-item");
    }

    /// <summary>The bounce of every slot, and the flare of a part's.</summary>
    public override void Animate() => flourish.Play(flash, iconHolder, PickFlourish.SlotScale);

    public void SetFocus(bool on)
    {
        focus.SetActive(on);
        if (on)
        {
            Animate();
        }
    }
}
