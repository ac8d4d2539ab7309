namespace Tamblor.Client.Rewards;

/// <summary>A rune in a mail: its sign on the shape of its rarity, and the character that it is for.</summary>
public sealed class MailRewardElementRune : MailRewardElement
{
    public required Image runeIcon;
    public required Image animalRuneIcon;
    public required RaritySpriteSwitcher runeShape;

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not RuneItem { rune: var rune } || !session.Domain<UserRunesDomain>().Catalog.data.TryGetValue(rune.id, out var data))
        {
            return;
        }

        runeShape.Set(data.rarity);
        runeIcon.Sprite = RuneIconDatabase.Get(data);
        bottomText.LocalizedText = data.name;
        AnimalDatabase.GetIcon(rune.animal, token =>
        {
            if (!IsDestroyed && ReferenceEquals(item, Shown))
            {
                animalRuneIcon.Sprite = token.item;
            }

            token.Dispose();
        });
    }
}
