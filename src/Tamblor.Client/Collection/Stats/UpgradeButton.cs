namespace Tamblor.Client.Collection;

/// <summary>Shows the price of a character's next level; whatever the user lacks is red. Its badge is handed how many levels the
/// experience pays for, and stays hidden.</summary>
public sealed class UpgradeButton : AnimatedSmartButton
{
    public required NotificationElement notif;
    public required Label costText;
    public required SmartText upgradeText;
    public required Image buttonImage;
    public required GlowingElement glowingElement;

    public void Display(string cost, bool hasEnoughXp, bool hasEnoughCoins, int upgradeCount)
    {
        var affordable = hasEnoughXp && hasEnoughCoins;
        notif.Display(upgradeCount);
        costText.Text = cost;
        costText.Color = hasEnoughCoins ? Color.White : ColorDatabase.RedText;
        upgradeText.Color = hasEnoughXp ? Color.White : ColorDatabase.RedText;
        buttonImage.Sprite = SpriteDatabase.GetSprite(affordable ? "button-upgrade-normal" : "button-upgrade-inactive");
        glowingElement.SetGlow(affordable);
    }

    /// <summary>Shows the character's next level against the user's coins, and returns whether the user can pay for it.</summary>
    public bool Display(UserAnimalData data, int coins)
    {
        var (hasEnoughXp, hasEnoughCoins) = (data.experience >= data.nextExpToUpgrade, coins >= data.nextCoinsToUpgrade);
        Display($"{data.nextCoinsToUpgrade}", hasEnoughXp, hasEnoughCoins, ProgressionTable.Current.GetCanUpgradeBy(data.experience, data.level));
        return hasEnoughXp && hasEnoughCoins;
    }
}
