/*
 * Fills a calendar tile with the render of one known set, or with the sprites of the sets that a
 * random reward may give. The still image and the flipper exclude each other, and both cases
 * finish in Show, which reveals the caption and applies the rarity.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A day that gives a whole look, or one drawn from a rarity, whose candidates it shows in turn.</summary>
public sealed class DailyLoginRewardElementCosmeticSet : DailyLoginRewardElement
{
    public required Image rewardImage;
    public required RandomSpriteFlipper flipper;
    public required RaritySpriteSwitcher borderSwitcher;

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        switch (item)
        {
            // An id that the database does not know fails this guard and matches no other case, so
            // the tile stays as base.Display left it and Show is not reached.
            case CosmeticSetItem setItem when CosmeticSetDatabase.TryGet(setItem.id, out var set):
                flipper.StopFlip();
                flipper.SceneObject.SetActive(false);
                rewardImage.Enabled = true;
                rewardImage.Sprite = set.render;
                rewardText.LocalizedText = set.rarity.Caption("</color> <ls>set</ls><br>") + set.setName;
                Show(set.rarity);
                break;
            case RandomCosmeticItem random:
                rewardImage.Enabled = false;
                flipper.SceneObject.SetActive(true);
                // Sets excluded from the shop are left out of the turn.
                flipper.Display(CosmeticSetDatabase.GetAllSprites(
                    userSession.Domain<SkinInfoDomain>().GetSkinIds(random.rarity, includeExcludedInShop: false)));
                rewardText.LocalizedText = random.rarity.Caption("</color><br><ls>random-skin-set</ls>");
                Show(random.rarity);
                break;
        }
    }

    private void Show(Rarity rarity)
    {
        rewardText.SceneObject.SetActive(true);
        borderSwitcher.Set(rarity);
        SetRadial(rarity);
    }
}
