/*
 * Builds the mastery overview from the session. Display filters and sorts the characters into
 * rows, each drawn by an AnimalMasteryElement, then fills the points total, the remaining time and
 * the explanation. SetIsViewingInfo switches between the list and the explanation without
 * rebuilding either. The shop button fires an event and closes the popup.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The mastery overview: every character's way to mastery, mastered first, the star points that mastery has paid of all it can,
/// a page that explains it, and the way into the shop's star-point offers.
/// </summary>
public sealed class DadevOzoruMasteryPopup : Popup
{
    public const string ElementTemplate = "bb-mastery-element";

    public required UIList claimList;
    public required Label bbText;
    public required RectTransform infoGroup;
    public required RectTransform masteryGroup;
    public required BoolSpriteSwitcher infoButtonSwitcher;
    public required RemainingTimeElement remainingTimeElement;
    public required SmartButton shopButton;
    public required SmartText infoText;

    public void Display(IUserSessionData userSession)
    {
        var mastery = userSession.Domain<DadevOzoruMasteryUserDomain>().Data;
        // With a retained cap of 500, an excess cap of 1000 and 30 trophies per point, a character
        // is mastered at 1500 and pays 33, rounded down from 33.3.
        var (perAnimal, cap) = AnimalMasteredPopupComponent.Worth(mastery);
        var catalog = userSession.Domain<AnimalCatalogDomain>();
        // Characters that are not enabled in the catalog get no row, and so add nothing to the
        // possible total below.
        var eligible = catalog.GetAnimals((animal, entry) => animal != Animal.None && entry.status == AnimalStatus.Enabled).ToHashSet();
        var claimed = userSession.ClaimedDadevOzoruAnimal;
        // Descending order puts true first, and each later key only breaks ties: a claimed
        // character with 900 trophies stands above an unclaimed one with 1200. Rarity decides only
        // between equal trophies.
        var rows = userSession.AnimalData.Values.Where(data => eligible.Contains(data.animal))
            .Select(data => (Data: data, Claimed: claimed.Contains((byte)data.animal), Session: userSession))
            .OrderByDescending(row => row.Claimed)
            .ThenByDescending(row => row.Data.isOwned)
            .ThenByDescending(row => row.Data.trophies)
            .ThenByDescending(row => catalog.GetRarity(row.Data.animal))
            .ToList();
        claimList.Display<(UserAnimalData, bool, IUserSessionData), AnimalMasteryElement>(ElementTemplate, rows);
        // Paid points against possible ones: at 33 each, 2 claimed characters and 40 rows read
        // 66/1320.
        bbText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", perAnimal * claimed.Count, perAnimal * rows.Count);
        remainingTimeElement.SetTime(userSession.CurrentZephorPass.endDate, "expired".ToLsTag());
        UpdateInfoText(
            Invariant(mastery.retainedTrophyCap), Invariant(cap), Invariant(mastery.trophiesPerRazudBuck), Invariant(perAnimal));
    }

    public void SetIsViewingInfo(bool isViewingInfo)
    {
        // The button and both groups follow the one flag, so the explanation and the list are not
        // shown together.
        infoButtonSwitcher.Set(isViewingInfo);
        infoGroup.SceneObject.SetActive(isViewingInfo);
        masteryGroup.SceneObject.SetActive(!isViewingInfo);
    }

    protected override void WhenCreated() => shopButton.onClick += OnShopButton;

    /// <summary>
    /// Keeps the numbers in the texts the same whatever the culture of the player's device.
    /// </summary>
    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// The line break sits inside the line-height tag, so the taller spacing ends with the heading
    /// and the text below keeps its own.
    /// </summary>
    private static string Heading(string key) =>
        $"<line-height=130%><color=#92F5FF>{key.ToLsTag()}</color>\n</line-height>";

    // The rate is handed in with the caps, though the explanation's texts have no place for it.
    private void UpdateInfoText(
        string retainedTrophyCap, string animalTrophyCap, string trophiesPerRazudBuck, string maxDadevOzoruPerAnimal)
    {
        // The variables are filled by position, so a cap that the text names twice is passed
        // twice; their order must match the localized text. With the numbers above they are 1500,
        // 33, 1500, 500 and 500.
        var howItWorks = "dadevozoru-how-does-it-work-content".ToLsTag().LocalizeVariables(
            animalTrophyCap, maxDadevOzoruPerAnimal, animalTrophyCap, retainedTrophyCap, retainedTrophyCap);
        infoText.LocalizedText = Heading("dadevozoru-what-is-mastery-title")
            + "dadevozoru-what-is-mastery-content".ToLsTag() + "\n\n"
            + Heading("dadevozoru-what-are-title")
            + "dadevozoru-what-are-content".ToLsTag() + "\n\n"
            + Heading("dadevozoru-how-does-it-work-title")
            + howItWorks + "\n\n"
            + Heading("dadevozoru-what-can-you-buy-title")
            + "dadevozoru-what-can-you-buy-content".ToLsTag() + "\n\n"
            + Heading("dadevozoru-how-else-earn-title")
            + "dadevozoru-how-else-earn-content".ToLsTag();
    }

    private void OnShopButton()
    {
        GlobalEvents.Fire(EventConstants.Shop.SHOW_RAZUD_BUCKS);
        Close();
    }
}
