namespace Tamblor.Client.Collection;

/// <summary>Shows the price of a character's next level. Whatever the user lacks for it is red.</summary>
public sealed class UpgradeButton : AnimatedSmartButton
{
    public required Label costText;
    public required SmartText upgradeText;
    public required Image buttonImage;
    public required GlowingElement glowingElement;

    /// <summary>Returns whether the user can pay for it.</summary>
    public bool Display(UserAnimalData data, int coins)
    {
        var (hasEnoughXp, hasEnoughCoins) = (data.experience >= data.nextExpToUpgrade, coins >= data.nextCoinsToUpgrade);
        var affordable = hasEnoughXp && hasEnoughCoins;
        costText.Text = $"{data.nextCoinsToUpgrade}";
        costText.Color = hasEnoughCoins ? Color.White : ColorDatabase.RedText;
        upgradeText.Color = hasEnoughXp ? Color.White : ColorDatabase.RedText;
        buttonImage.Sprite = SpriteDatabase.GetSprite(affordable ? "button-upgrade-normal" : "button-upgrade-inactive");
        glowingElement.SetGlow(affordable);
        return affordable;
    }
}
