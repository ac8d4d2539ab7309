/*
 * Fills a calendar tile with either one fixed look part or a turning set of candidates for a
 * random one. Display runs the base tile first and then chooses by the item's class; the fixed
 * kinds meet in ShowPart, and both ways end in Show, which gives the border and the radial the
 * same rarity. The flipper and the still image exclude each other, so each branch turns one on and
 * the other off.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A day that gives a part of a look, or one drawn from a rarity, whose candidates it shows in turn.</summary>
public sealed class DailyLoginRewardElementCosmeticPart : DailyLoginRewardElement
{
    public required RandomSpriteFlipper spriteFlipper;
    public required Image rewardImage;
    public required RaritySpriteSwitcher borderSwitcher;
    public required SmartText randomRewardText;

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        GameLog.Info($"ITEM IS {item.type} and {item.GetType().Name}");
        switch (item)
        {
            case RandomCosmeticPartItem random:
                // Candidates on the session's shop exclusion list are filtered out: of ids 4, 7
                // and 9 with 7 excluded, 4 and 9 remain.
                var excluded = userSession.Domain<SkinInfoDomain>().skinInfo.excludeInShop;
                spriteFlipper.SceneObject.SetActive(true);
                rewardImage.Enabled = false;
                spriteFlipper.Display(CosmeticThumbnailDatabase.GetAll(random.cosmeticType, random.rarity, id => !excluded.Contains(id)));
                randomRewardText.LocalizedText = random.rarity.Caption("</color><br><ls>random-skin-part</ls>");
                Show(random.rarity);
                break;
            case CosmeticItem part:
                ShowPart(part.id, part.cosmeticType);
                break;
            case ICosmeticPartItem part:
                ShowPart(part.Id, part.CosmeticType);
                break;
        }
    }

    private void ShowPart(ushort id, CosmeticType type)
    {
        spriteFlipper.StopFlip();
        spriteFlipper.SceneObject.SetActive(false);
        rewardImage.Enabled = true;
        rewardImage.Sprite = CosmeticThumbnailDatabase.Get(id, type);
        // The rarity comes from the id, as neither caller passes one.
        var rarity = CosmeticExtensions.GetCosmeticRarity(id);
        rewardText.LocalizedText = rarity.Caption("</color><br><ls>skin-part</ls>");
        Show(rarity);
    }

    private void Show(Rarity rarity)
    {
        borderSwitcher.Set(rarity);
        SetRadial(rarity);
    }
}
