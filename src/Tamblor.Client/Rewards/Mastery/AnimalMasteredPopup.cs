/*
 * Fills the popup for one mastered character: its rarity sprites, its render, the amount paid and
 * the prompt are set at once. The half-body picture follows when the database answers, and its
 * lease is released when the popup is destroyed.
 */
using System.Globalization;
using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>Tells the player that a character is mastered, and what its mastery is worth.</summary>
public sealed class AnimalMasteredPopup : Popup
{
    public required AnimalRenderer render;
    public required Image halfBodyImage;
    public required Label amountText;
    public required SmartText youReceiveText;
    public required RaritySpriteSwitcher[] switchers;

    private readonly HeldLease<Sprite> halfBodyToken = new();
    private Animal shown;

    public void Display(int amount, int max, Animal animal, Rarity rarity)
    {
        // Set before the request below, whose callback compares against it to drop an answer for a
        // character shown earlier.
        shown = animal;
        Array.ForEach(switchers, switcher => switcher.Set(rarity));
        render.Set(Loadout.Default, animal);
        amountText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
        // The variables go in by position: the trophy threshold first, then the localized name in
        // capitals.
        youReceiveText.LocalizedText = "animal-mastered-prompt".ToLsTag().LocalizeVariables(
            max.ToString(CultureInfo.InvariantCulture), animal.LocalizedName().ToLocalized().ToUpperInvariant());
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            if (halfBodyToken.Keep(token, !IsDestroyed && shown == animal))
            {
                halfBodyImage.Sprite = token.item;
            }
        });
    }

    protected override void WhenDestroyed() => halfBodyToken.Release();
}
