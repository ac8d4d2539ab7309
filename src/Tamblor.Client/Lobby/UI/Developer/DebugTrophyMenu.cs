/*
 * Fills a selectable list from the session's animal catalogue and applies a typed trophy count to
 * the selected entry. A click on an element goes through Show, which records the selection and
 * writes the coloured name; the button then sends the count to the server, sets it in the local
 * session and shows a notice. OnLoad has to run first, as it supplies the session and the
 * catalogue.
 */
using System.Globalization;
using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>Sets one character's trophies, on the server and in the session at once.</summary>
public sealed class DebugTrophyMenu : Menu
{
    /// <summary>How long the same notice is kept from showing again.</summary>
    public const float NoticeRepeatSeconds = 3;

    public required SmartButton addTrophyButton;
    public required InputField inputField;

    /// <summary>Kept with the template; the list is the catalogue's.</summary>
    public Animal[] animals = [];

    private IUserSessionData? userSession;
    private AnimalCatalogDomain? animalCatalog;

    public required RectTransform animalsParent;
    public required SelectableElementGroup animalsElementGroup;
    public required Template<LeaderboardAnimalElement> animalElementPrefab;
    public required SmartText animalNameText;
    public SmartText? animalTrophyText;

    /// <summary>
    /// What the button acts on. Only Show changes it, so the name on screen and the target stay in
    /// step.
    /// </summary>
    private Animal selectedAnimal = Animal.None;

    public override string Name => "";

    protected override void OnLoad()
    {
        base.OnLoad();
        addTrophyButton.onClick += OnAddTrophyButtonClick;
        userSession = UserSession.GetCurrent();
        animalCatalog = userSession.Domain<AnimalCatalogDomain>();
        // Lists enabled animals only, and leaves out None, which stands for no selection.
        foreach (var animal in animalCatalog.GetAnimals((animal, entry) => animal != Animal.None && entry.status == AnimalStatus.Enabled))
        {
            var element = animalElementPrefab.Create(animalsParent);
            animalsElementGroup.Set(element);
            element.SetParent(animalsElementGroup);
            element.OnClicked += OnAnimalSelection;
            element.Set(animal, (int)animalCatalog.GetRarity(animal));
            // Gives the menu a starting selection when this animal is in the list; Show also sets
            // the target and the name.
            if (animal == Animal.Dovuv)
            {
                element.Select();
                Show(animal);
            }
        }
    }

    private void OnAnimalSelection(LeaderboardAnimalElement element) => Show(element.Animal);

    private void Show(Animal animal)
    {
        selectedAnimal = animal;
        var color = animalCatalog?.GetRarity(animal).GetColorHexCode() ?? "FFFFFFFF";
        animalNameText.LocalizedText = string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", color, animal);
    }

    private void OnAddTrophyButtonClick()
    {
        // Text that is not a whole number from -32768 to 32767 ends the click here, with nothing
        // sent or changed.
        if (!short.TryParse(inputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out short amount) || userSession is null)
        {
            return;
        }

        LobbyConnection.Send(PacketFactory.DebugPackets.SetTrophy(selectedAnimal, amount));
        // The session's count is unsigned, so negatives are raised to 0 before the cast: -5 is
        // stored as 0, where a bare unchecked cast would give 4294967291.
        userSession.SetTrophies(selectedAnimal, (uint)Math.Max(0, (int)amount));
        Notice.Show(
            string.Format(CultureInfo.InvariantCulture, "{0} trophies are set to {1}", selectedAnimal, amount), sound: true, NoticeRepeatSeconds);
    }
}
