/*
 * Shows the render of a known set, or flips through the sets that a rarity could yield.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A whole look in a mail, or one drawn from a rarity, whose candidates it shows in turn.</summary>
public sealed class MailRewardElementSkinSet : MailRewardElement
{
    public required RandomSpriteFlipper flipper;
    public required Image rewardImage;

    public override void Display(Item item)
    {
        base.Display(item);
        switch (item)
        {
            // The lookup is part of the match: a set id that the database lacks fits neither case,
            // so the picture and caption stay unchanged.
            case CosmeticSetItem setItem when CosmeticSetDatabase.TryGet(setItem.id, out var set):
                // Ends any flipping left from a random set shown earlier in this tile.
                flipper.StopFlip();
                rewardImage.Sprite = set.render;
                bottomText.LocalizedText = set.rarity.Caption("</color> <ls>set</ls><br>") + set.setName;
                break;
            case RandomCosmeticItem random:
                flipper.Display(CosmeticSetDatabase.GetAllSprites(
                    session.Domain<SkinInfoDomain>().GetSkinIds(random.rarity, includeExcludedInShop: false)));
                bottomText.LocalizedText = random.rarity.Caption("</color><br><ls>random-skin-set</ls>");
                break;
        }
    }
}
