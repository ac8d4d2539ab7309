namespace Tamblor.Client.Shop;

/// <summary>The card of one part of a look: its picture, on the ground of the look's rarity once the look is known.</summary>
public sealed class CosmeticSetElement : CanvasBehaviour
{
    public required Image cosmeticRender;

    /// <summary>The part's name, which its template writes.</summary>
    public SmartText? nameText;

    public List<RaritySpriteSwitcher> raritySpriteSwitchers = [];

    /// <summary>The lease of the part's item, which the card holds while it shows it.</summary>
    public AddressablesToken<CosmeticItemData>? tracker;

    public void Display(ushort setId, CosmeticType type)
    {
        cosmeticRender.Sprite = CosmeticThumbnailDatabase.Get(setId, type) ?? cosmeticRender.Sprite;
        if (CosmeticSetDatabase.TryGet(setId, out var set))
        {
            raritySpriteSwitchers.ForEach(switcher => switcher.Set(set.rarity));
        }
    }

    /// <summary>The same, on the ground of the rarity that the lobby gives the look.</summary>
    public void Display(ushort setId, CosmeticType type, Rarity rarity)
    {
        Display(setId, type);
        raritySpriteSwitchers.ForEach(switcher => switcher.Set(rarity));
    }

    protected override void WhenDestroyed() => tracker?.Dispose();
}
