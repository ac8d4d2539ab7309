namespace Tamblor.Client.Collection;

/// <summary>Every character that the catalogue shows: the player's own first, the rarer first.</summary>
public sealed class AnimalInventoryUIList : UIList
{
    /// <summary>What a character costs in the inventory, where the lobby sells them there.</summary>
    public static readonly VirtualPrice Price = new(CurrencyType.Gems, 10);

    /// <summary>Its fixed number of columns says when the cells fill a row.</summary>
    public required GridLayout gridLayout;

    private readonly Dictionary<Animal, AnimalInventoryElement> elements = [];
    private IUserSessionData? userSession;

    public void Initialize(IUserSessionData session)
    {
        userSession = session;
        RefreshList();
    }

    /// <summary>Redraws the grid in the order of the moment, so that a character bought elsewhere joins the owned.</summary>
    public void RefreshList()
    {
        if (userSession is not { } session)
        {
            return;
        }

        var catalog = session.Domain<AnimalCatalogDomain>();
        Animal[] shown =
        [
            .. catalog.GetAnimals((animal, entry) => animal != Animal.None && entry.status != AnimalStatus.Hidden)
                .OrderByDescending(animal => session.AnimalData.GetValueOrDefault(animal) is { isOwned: true })
                .ThenByDescending(catalog.GetRarity)
                .ThenBy(animal => animal),
        ];
        elements.Clear();
        bool selling = session.Domain<SkinInfoDomain>().ShouldSellSkinsInInventory;
        gridLayout.Alignment = shown.Length > gridLayout.Columns ? Align.Top : Align.TopLeft;
        Display(AnimalInventoryElement.Template, shown.Length, (rect, index) =>
        {
            var cell = rect.SceneObject.Require<AnimalInventoryElement>();
            cell.Display(shown[index], Price, selling, session);
            elements[shown[index]] = cell;
        });

        // The cells are made anew, so the mark of the character that is on is put back, without the flourish of a pick.
        foreach (var (shownAnimal, cell) in elements)
        {
            cell.SetSelected(shownAnimal == session.Animal, animate: false);
        }
    }

    public void SetSelected(Animal animal)
    {
        foreach (var (shown, cell) in elements)
        {
            cell.SetSelected(shown == animal);
        }
    }
}
