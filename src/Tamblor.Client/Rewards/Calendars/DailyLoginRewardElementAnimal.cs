/*
 * Fills a calendar tile for an animal reward: Display looks up the animal's rarity in the
 * session's catalog, and that rarity drives the caption, shine, border and radials. SetSession
 * must come before Display, because the lookup goes through userSession. Dispose releases the live
 * character render that Display set up.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>A day that gives a character: the character itself, live, on the ground of its rarity, with its stars.</summary>
public sealed class DailyLoginRewardElementAnimal : DailyLoginRewardElement
{
    public required AnimalRenderer characterRenderer;
    public required StarQualityBar sqBar;
    public required ListLayout listLayout;
    public required RaritySpriteSwitcher borderSwitcher;

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        if (item is not IAnimalItem animal)
        {
            throw new InvalidOperationException($"This is not ANIMAL ITEM, this is {item.type}");
        }

        var rarity = userSession.Domain<AnimalCatalogDomain>().GetRarity(animal.Animal);
        rewardText.LocalizedText = rarity.Caption("</color> <ls>animal</ls><br>") + item.GetDisplayName();
        // Epic itself shines, as does any rarity ordered above it; below Epic the star effect is
        // switched off and the rays keep the size they had.
        var shines = rarity >= Rarity.Epic;
        starEffect.SetActive(shines);
        if (shines)
        {
            godRaysGlow.Size = new Vector2(DailyLoginRewardElementChest.ShiningRays);
        }

        characterRenderer.Set(Loadout.Default, animal.Animal, $"daily-login-reward-animal-{animal.Animal}");
        sqBar.Display(animal.StarQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: false);
        borderSwitcher.Set(rarity);
        SetRadial(rarity);
    }

    public override void Dispose() => characterRenderer.Dispose();

    protected override void WhenEnabled() => listLayout.UpdateDelayedWithChildren();
}
