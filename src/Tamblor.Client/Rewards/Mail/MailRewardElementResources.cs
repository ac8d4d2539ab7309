namespace Tamblor.Client.Rewards;

/// <summary>Coins, gems, experience, a box or a pack in a mail.</summary>
public sealed class MailRewardElementResources : MailRewardElement
{
    public required Image rewardImage;

    public override void Display(Item item)
    {
        base.Display(item);
        rewardImage.Sprite = item is ChestItem chest
            ? SpriteDatabase.GetSprite(StringExtensions.GetBoxName(chest.id))
            : ResourceSpriteDatabase.Get(item.type, item.IsResource() ? item.quantity : 0);
        bottomText.LocalizedText = item.GetDisplayName();
    }
}
