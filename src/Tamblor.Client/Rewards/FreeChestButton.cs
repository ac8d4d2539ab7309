using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>Counts tokens towards the next free chest, and glows while one waits.</summary>
public sealed class FreeChestButton : AnimatedEventButton, IFlyingResourceReceiver
{
    public const int THRESHOLD = UserSession.TokensPerFreeChest;

    public required GlowingElement glowingElement;
    public required Label progressText;
    public required SmartSlider fillImage;
    public required Image buttonImage;

    /// <summary>Where flying tokens land.</summary>
    public required RectTransform tokenHolder;

    /// <summary>The count of chests that wait to be opened.</summary>
    public required NotificationElement countNotification;

    private int lastKeysCount;
    private int lastChestCount;

    public Sprite Sprite => ResourceSpriteDatabase.Get(ItemType.Tokens, 0);

    public RectTransform Destination => tokenHolder;

    public void Display(int keysCount, int chestCount)
    {
        (lastKeysCount, lastChestCount) = (keysCount, chestCount);
        progressText.Text = $"{keysCount}/{THRESHOLD}";
        fillImage.SetFill((float)keysCount / THRESHOLD);
        buttonImage.Sprite = SpriteDatabase.GetSprite(chestCount > 0 ? "button-freechest-active" : "button-freechest-normal");
        glowingElement.SetGlow(chestCount > 0);
        countNotification.Display(chestCount);
    }

    /// <summary>Keys beyond a chest's worth become chests, and a debt takes chests back.</summary>
    public void CheckSetAmount()
    {
        var chests = (int)Math.Floor((double)lastKeysCount / THRESHOLD);
        lastKeysCount -= chests * THRESHOLD;
        lastChestCount += chests;
    }

    public void SetAmount(int keys)
    {
        lastKeysCount = keys;
        CheckSetAmount();
        Display(lastKeysCount, lastChestCount);
    }

    public void AddAmount(int amount)
    {
        lastKeysCount += amount;
        CheckSetAmount();
        Display(lastKeysCount, lastChestCount);
    }
}
