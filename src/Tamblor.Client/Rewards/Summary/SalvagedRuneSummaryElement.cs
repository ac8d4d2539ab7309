using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>A rune that the player had already, turned into star points.</summary>
public sealed class SalvagedRuneSummaryElement : SummaryElement
{
    public required RaritySwitcher frameRaritySwitcher;
    public required SmartText valueText;
    public required Image reward;
    public required Image runeAnimalIcon;
    public required SmartText title;

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not SalvagedRuneItem salvaged)
        {
            GameLog.Error("DISPLAYING SALVAGED RUNE SUMMARY ELEMENT BUT ITEM IS NOT SALVAGED RUNE ITEM");
            return;
        }

        // A rune that the catalog lacks is reported, and the card still shows the points it gave: thrown, it would leave the
        // summary's later tiles unplaced.
        var data = session.Domain<UserRunesDomain>().Catalog.data.GetValueOrDefault(salvaged.rune.id);
        if (data is null)
        {
            GameLog.Error($"TRYING TO SHOW SALVAGED RUNE SUMMARY ELEMENT BUT COULD NOT GET ID {salvaged.rune.id}");
        }

        frameRaritySwitcher.Set(data?.rarity ?? Rarity.None);
        title.LocalizedText = data?.name ?? "";
        valueText.LocalizedText = "+" + salvaged.dadevOzoruReward.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ItemType.StarPoints.GetTextSprite();
        if (data is not null)
        {
            reward.Sprite = RuneIconDatabase.Get(data);
        }

        AnimalDatabase.GetIcon(salvaged.rune.animal, token =>
        {
            // A pooled tile may show another rune by the time the icon comes.
            if (!IsDestroyed && ReferenceEquals(item, Shown))
            {
                runeAnimalIcon.Sprite = token.item;
            }

            token.Dispose();
        });
    }
}
