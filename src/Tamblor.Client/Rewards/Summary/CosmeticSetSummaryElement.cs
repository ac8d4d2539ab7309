/*
 * Looks the set up by its id and fills picture, name and rarity from that one record; an item of
 * another kind, or an unknown id, leaves all three as they were.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A whole look: its picture and its name.</summary>
public sealed class CosmeticSetSummaryElement : SummaryElement
{
    public required List<RaritySpriteSwitcher> raritySwitchers;
    public required SmartText name;
    public required Image icon;

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is CosmeticSetItem setItem && CosmeticSetDatabase.TryGet(setItem.id, out var set))
        {
            icon.Sprite = set.render;
            name.LocalizedText = set.setName;
            TileLook.SetRarity(raritySwitchers, set.rarity);
        }
    }
}
