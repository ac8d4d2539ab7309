using System.Diagnostics.CodeAnalysis;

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

    // As it was when the grid was built: whether the lobby sells characters here.
    private SkinInfo currentSkinInfo;

    private bool ShouldSell => currentSkinInfo.shouldSellInInventory;

    /// <summary>Builds the grid once: a character that the catalogue shows later has no cell.</summary>
    public void Initialize(IUserSessionData session)
    {
        Clear();
        currentSkinInfo = session.Domain<SkinInfoDomain>().skinInfo;
        userSession = session;
        var shown = Sorted(session);
        gridLayout.Alignment = shown.Length > gridLayout.Columns ? Align.Top : Align.TopLeft;
        Display(AnimalInventoryElement.Template, shown.Length, (rect, index) =>
        {
            var cell = rect.SceneObject.Require<AnimalInventoryElement>();
            cell.Display(shown[index], Price, ShouldSell, session);
            elements[shown[index]] = cell;
        });
    }

    /// <summary>Redraws the cells in the order of the moment, so that a character bought elsewhere joins the owned.</summary>
    public void RefreshList()
    {
        if (userSession is not { } session)
        {
            return;
        }

        int position = 0;
        foreach (var animal in Sorted(session))
        {
            if (elements.TryGetValue(animal, out var cell))
            {
                cell.Display(animal, Price, ShouldSell, session);
                cell.Transform.SiblingIndex = position++;
            }
        }
    }

    public void SetSelected(Animal animal)
    {
        foreach (var (shown, cell) in elements)
        {
            cell.SetSelected(shown == animal);
        }
    }

    public bool TryGetElement(Animal animal, [MaybeNullWhen(false)] out AnimalInventoryElement element) =>
        elements.TryGetValue(animal, out element);

    protected override void Clear()
    {
        base.Clear();
        elements.Clear();
    }

    private static Animal[] Sorted(IUserSessionData session)
    {
        var catalog = session.Domain<AnimalCatalogDomain>();
        return
        [
            .. catalog.GetAnimals((animal, entry) => animal != Animal.None && entry.status != AnimalStatus.Hidden)
                .OrderByDescending(animal => session.AnimalData.GetValueOrDefault(animal) is { isOwned: true })
                .ThenByDescending(catalog.GetRarity)
                .ThenBy(animal => animal),
        ];
    }
}
