/*
 * Fills a mail's tile for a character: the name and stars are set at once, while the half-body
 * picture arrives through a callback and stays leased until the tile is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A character in a mail, with its stars.</summary>
public sealed class MailRewardElementAnimal : MailRewardElement
{
    public required Image reward;
    public required StarQualityBar starQualityBar;
    public required ListLayout listLayout;

    private readonly HeldLease<Sprite> halfBody = new();

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not AnimalItem animal)
        {
            GameLog.Error("This is not animal item!!!");
            return;
        }

        AnimalDatabase.GetHalfBody(animal.animal, token =>
        {
            // The answer may come after the tile was destroyed or given another item, so it is
            // used only while this same item is still the one shown.
            if (halfBody.Keep(token, !IsDestroyed && ReferenceEquals(item, Shown)))
            {
                reward.Sprite = token.item;
            }
        });
        bottomText.LocalizedText = item.GetDisplayName();
        starQualityBar.Display(animal.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        listLayout.UpdateDelayedWithChildren();
    }

    protected override void WhenDestroyed() => halfBody.Release();
}
