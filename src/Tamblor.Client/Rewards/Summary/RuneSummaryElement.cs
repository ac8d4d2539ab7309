namespace Tamblor.Client.Rewards;

/// <summary>A rune won: its icon and name, and the character that it is for.</summary>
public sealed class RuneSummaryElement : SummaryElement
{
    public required RaritySwitcher[] raritySwitchers;
    public required Image icon;
    public required Image animalIcon;
    public required SmartText runeName;
    public required SmartText animalName;

    public override void Display(Item item)
    {
        base.Display(item);
        var rune = item as IRuneItem
            ?? throw new InvalidOperationException("TRYING TO SHOW RUNE SUMMARY ELEMENT BUT ITEM IS NOT RUNE ITEM");
        var data = session.Domain<UserRunesDomain>().Catalog.data.GetValueOrDefault(rune.Rune.id)
            ?? throw new KeyNotFoundException($"TRYING TO SHOW RUNE SUMMARY ELEMENT BUT COULD NOT GET ID {rune.Rune.id}");
        runeName.LocalizedText = data.name;
        animalName.LocalizedText = rune.Rune.animal.LocalizedName();
        icon.Sprite = RuneIconDatabase.Get(data);
        AnimalDatabase.GetIcon(rune.Rune.animal, token =>
        {
            // A pooled tile may show another rune by the time the icon comes.
            if (!IsDestroyed && ReferenceEquals(item, Shown))
            {
                animalIcon.Sprite = token.item;
            }

            token.Dispose();
        });
        TileLook.SetRarity(raritySwitchers, data.rarity);
    }
}
