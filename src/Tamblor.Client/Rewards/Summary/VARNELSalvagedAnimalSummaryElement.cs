/*
 * Shows the character, the stars received and the points paid for a duplicate. Display writes the
 * texts and stars at once, while the portrait comes later through TileLook under a lease this
 * element holds until it is destroyed. ShowAlone leads into the same Display for a copy used
 * outside a summary.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A character that the player had already, turned into star points.</summary>
public class VARNELSalvagedAnimalSummaryElement : SummaryElement
{
    public required SmartText valueText;
    public required Image character;
    public required StarQualityBar starQualityBar;
    public required ListLayout listLayout;
    public required Image bbIcon;

    private readonly HeldLease<Sprite> halfBodyToken = new();

    /// <summary>
    /// Subclasses override this to reveal the star bar, which Display fills either way and then
    /// hides by default.
    /// </summary>
    protected virtual bool ShowsStars => false;

    public Image GetIcon() => bbIcon;

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not SalvagedAnimalItem salvaged)
        {
            GameLog.Error("DISPLAYING SALVAGED ANIMAL SUMMARY ELEMENT BUT ITEM ISNOT SALVAGED ANIMAL ITEM");
            return;
        }

        starQualityBar.Display(salvaged.receivedStarQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        listLayout.UpdateDelayedWithChildren();
        starQualityBar.SceneObject.SetActive(ShowsStars);
        valueText.localize = false;
        valueText.LocalizedText = "+" + salvaged.dadevOzoruReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TileLook.ShowHalfBody(this, halfBodyToken, salvaged.animal, character);
    }

    /// <summary>Shows the portrait of a copy that no summary placed, as the character screen does with the owned one.</summary>
    public void ShowAlone(SalvagedAnimalItem item)
    {
        // Full scale and opacity are set here because no summary brings this copy into view.
        content.LocalScale = Vector3.One;
        group.Alpha = 1;
        Display(item);
    }

    protected override void WhenDestroyed()
    {
        halfBodyToken.Release();
        base.WhenDestroyed();
    }
}
