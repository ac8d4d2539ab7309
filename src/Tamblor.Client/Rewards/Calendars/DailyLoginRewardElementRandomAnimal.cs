/*
 * Shows a random character reward by turning through the half-body sprites of its rarity, with the
 * caption, border, stars and radial taken from the same item.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A day that gives a character drawn from a rarity: the faces it may be, in turn.</summary>
public sealed class DailyLoginRewardElementRandomAnimal : DailyLoginRewardElement
{
    public required RandomSpriteFlipper spriteFlipper;
    public required RaritySpriteSwitcher borderSwitcher;
    public required StarQualityBar sqBar;
    public required ListLayout listLayout;

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        // Another kind of item is logged and leaves the tile with what base.Display set.
        if (item is not RandomAnimalItem random)
        {
            GameLog.Error($"This is not RANDOM ANIMAL ITEM, this is {item.type}");
            return;
        }

        spriteFlipper.Display(userSession.Domain<UserBoxGeneratorDomain>().GetHalfBodySpritesByRarity(random.rarity));
        rewardText.LocalizedText = random.rarity.Caption("</color><br><ls>random-animal</ls>");
        borderSwitcher.Set(random.rarity);
        // The bar is scaled to the highest star quality of the current progression table, and zero
        // stars are shown as a mystery.
        sqBar.Display(random.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        SetRadial(random.rarity);
    }

    protected override void WhenEnabled() => listLayout.UpdateDelayedWithChildren();
}
