/*
 * Writes the points as literal text and loads the character's portrait under a lease, which is
 * released both when the card is disabled and when it is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>Experience for a character: its portrait, with the points followed by the experience icon.</summary>
public sealed class ExperienceSummaryElement : SummaryElement, IFlyingResourceOrigin
{
    public required SmartText amount;
    public required Image character;

    private readonly HeldLease<Sprite> halfBodyTracker = new();

    public Vector2 FlyingResourceOrigin => TileLook.CentreOf(character);

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not ExperienceItem experience)
        {
            return;
        }

        // The text below is already final, such as "+50" and the icon for 50 points, so it must
        // not be looked up as a key.
        amount.localize = false;
        amount.LocalizedText = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}" + InlineSprites.Experience, experience.quantity);
        // Experience without a character hides the portrait and loads nothing.
        character.Enabled = experience.animal != Animal.None;
        if (experience.animal != Animal.None)
        {
            TileLook.ShowHalfBody(this, halfBodyTracker, experience.animal, character);
        }
    }

    protected override void WhenDisabled() => halfBodyTracker.Release();

    protected override void WhenDestroyed()
    {
        halfBodyTracker.Release();
        base.WhenDestroyed();
    }
}
