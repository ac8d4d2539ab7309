namespace Tamblor.Client.Rewards;

/// <summary>A day that gives a rune: its sign on the shape of its rarity, and the character that it is for.</summary>
public sealed class DailyLoginRewardElementRune : DailyLoginRewardElement
{
    public required Image runeIcon;
    public required Image runeAnimalIcon;
    public required RaritySpriteSwitcher runeShape;

    public override void Display(Item item, string day)
    {
        base.Display(item, day);
        if (item is not RuneItem { rune: var rune }
            || !userSession.Domain<UserRunesDomain>().Catalog.data.TryGetValue(rune.id, out var data))
        {
            return;
        }

        runeIcon.Sprite = RuneIconDatabase.Get(data);
        runeShape.Set(data.rarity);
        SetRadial(data.rarity);
        rewardText.LocalizedText = data.name;
        AnimalDatabase.GetIcon(rune.animal, token =>
        {
            if (!IsDestroyed && ReferenceEquals(item, CurrentItem))
            {
                runeAnimalIcon.Sprite = token.item;
            }

            token.Dispose();
        });
    }
}
