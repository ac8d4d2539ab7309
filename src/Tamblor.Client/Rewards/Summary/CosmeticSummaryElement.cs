namespace Tamblor.Client.Rewards;

/// <summary>One piece of a look: its thumbnail and the name of its set.</summary>
public sealed class CosmeticSummaryElement : SummaryElement
{
    public required List<RaritySpriteSwitcher> raritySwitchers;
    public required SmartText name;
    public required Image icon;

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is ICosmeticPartItem part && CosmeticSetDatabase.TryGet(part.Id, out var set))
        {
            icon.Sprite = CosmeticThumbnailDatabase.Get(part.Id, part.CosmeticType) ?? icon.Sprite;
            name.LocalizedText = set.setName;
            TileLook.SetRarity(raritySwitchers, set.rarity);
        }
    }
}
