namespace Tamblor.Client.Rewards;

/// <summary>A day that gives a box, shown by its picture.</summary>
public sealed class DailyLoginRewardElementChest : DailyLoginRewardElement
{
    /// <summary>The width and height of the rays behind a reward worth the shine.</summary>
    public const float ShiningRays = 500;

    public required Image rewardImage;

    public static string GetBoxId(ushort id) => id switch
    {
        ChestItem.MEGA_CHEST => "box-mega",
        ChestItem.BIG_CHEST => "box-big",
        _ => "box",
    };

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        if (item is not ChestItem chest)
        {
            GameLog.Error($"This is not CHEST ITEM, this is {item.type}");
            return;
        }

        rewardImage.Sprite = SpriteDatabase.GetSprite(GetBoxId(chest.id));
    }
}
