/*
 * Shows either one known cosmetic part or the candidates for a random one, enabling the flipper or
 * the still picture to suit. An item of another kind leaves the pictures and caption as they were.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A part of a look in a mail, or one drawn from a rarity, whose candidates it shows in turn.</summary>
public sealed class MailRewardElementSkinPart : MailRewardElement
{
    public required RandomSpriteFlipper spriteFlipper;
    public required Image rewardImage;

    public override void Display(Item item)
    {
        base.Display(item);
        switch (item)
        {
            case RandomCosmeticPartItem random:
                // The ids that the session excludes in the shop are filtered out of the candidates
                // too.
                var excluded = session.Domain<SkinInfoDomain>().skinInfo.excludeInShop;
                (spriteFlipper.Enabled, rewardImage.Enabled) = (true, false);
                spriteFlipper.Display(CosmeticThumbnailDatabase.GetAll(random.cosmeticType, random.rarity, id => !excluded.Contains(id)));
                bottomText.LocalizedText = random.rarity.Caption("</color><br><ls>random-skin-part</ls>");
                break;
            case CosmeticPartPackItem part:
                // Ends any flipping left from a random part shown earlier in this tile, before the
                // flipper is disabled.
                spriteFlipper.StopFlip();
                (spriteFlipper.Enabled, rewardImage.Enabled) = (false, true);
                rewardImage.Sprite = CosmeticThumbnailDatabase.Get(part.itemId, part.cosmeticType);
                bottomText.LocalizedText = CosmeticExtensions.GetCosmeticRarity(part.itemId).Caption("</color><br><ls>skin-part</ls>");
                break;
        }
    }
}
