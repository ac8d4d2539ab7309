namespace Tamblor.Client.Rewards;

/// <summary>A day of coins, gems, experience, a box or a pack: its picture and its name. The mega box shines.</summary>
public sealed class DailyLoginRewardElementResources : DailyLoginRewardElement
{
    public required Image rewardImage;

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        var isMegaBox = item is ChestItem { id: ChestItem.MEGA_CHEST };
        rewardImage.Sprite = item is ChestItem chest
            ? SpriteDatabase.GetSprite(DailyLoginRewardElementChest.GetBoxId(chest.id))
            : ResourceSpriteDatabase.Get(item.type, item.IsResource() ? item.quantity : 0);
        starEffect.SetActive(isMegaBox);
        if (isMegaBox)
        {
            godRaysGlow.Size = new Vector2(DailyLoginRewardElementChest.ShiningRays);
        }

        rewardText.LocalizedText = item.GetDisplayName();
        SetRadial(Rarity.Rare);
    }
}
