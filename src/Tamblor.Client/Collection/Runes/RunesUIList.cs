/*
 * Builds the picker's cells from the rune catalog and keeps them by rune, so that Select can find
 * the one to glow. Display stores the character, loadout and type first, because Keep and
 * Qualifies read them while the cells are being made. Keep files each cell and gives the pointer
 * to the first that qualifies. Select, called afterwards, hides the pointer when a rune is chosen.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>The runes of one character and slot type, the empty cell last, with a pointer at the first that could be equipped.</summary>
public sealed class RunesUIList : UIList
{
    public required SmartText ownedCountText;
    public required OutOfBoundsCallToAction callToAction;
    public required ScrollView scrollRect;

    /// <summary>
    /// Holds the empty cell as well, under the character's rune of id 0.
    /// </summary>
    public readonly Dictionary<Rune, RunePickerPopupElement> elements = [];
    public bool foundFirstSelection;
    public RuneLoadout currentLoadout = new();
    public RuneType runeType;
    public UserRunesDomain domain = null!;
    public UserAnimalData animal = null!;

    public void Display(UserAnimalData animalData, RuneType type, IUserSessionData session)
    {
        (animal, domain, runeType) = (animalData, session.Domain<UserRunesDomain>(), type);
        currentLoadout = domain.GetLoadout(animalData.animal);
        var catalog = domain.Catalog;
        if (!catalog.runes.TryGetValue(animalData.animal, out var ids))
        {
            throw new KeyNotFoundException($"COULD NOT GET RUNES FOR ANIMAL {animalData.animal}");
        }

        // The lock belongs to the slot, so all rows share it: at level 6 with a slot that needs 7
        // each rune is locked, and at level 7 none is.
        bool isLocked = animalData.level < domain.GetSlotAnimalLevel(type);
        // Ids without catalog data fail the type test and are dropped, which makes the indexer
        // below it sure to find its entry. Name and rarity break ties in the order.
        List<RuneElementData> rows =
        [
            .. ids.Where(id => catalog.data.GetValueOrDefault(id)?.type == type)
                .Select(id => new RuneElementData(new Rune(animalData.animal, id), catalog.data[id],
                    domain.IsRuneOwned(animalData.animal, id), isLocked, session))
                .OrderBy(row => row.data.order).ThenBy(row => row.data.name, StringComparer.Ordinal).ThenBy(row => row.data.rarity),
        ];
        // Counted before the empty row is added, since that row is owned: 3 of 8 runes reads
        // "3/8", not "4/9".
        ownedCountText.LocalizedText = string.Create(CultureInfo.InvariantCulture, $"{rows.Count(row => row.isOwned)}/{rows.Count}");
        rows.Add(RuneElementData.Empty(animalData.animal, type, session));

        // Must be reset before the cells are made, as Keep sets it during the next call.
        foundFirstSelection = false;
        Display<RuneElementData, RunePickerPopupElement>(RunePickerPopupElement.Template, rows, Keep);
        if (!foundFirstSelection)
        {
            callToAction.Hide();
        }

        callToAction.UpdatePointers();
    }

    /// <summary>Glows the cell of <paramref name="rune"/> alone, and a rune chosen so takes the place of the pointer; with none, no cell glows.</summary>
    public void Select(Rune? rune)
    {
        Glow(rune);
        if (rune is not null)
        {
            callToAction.Hide();
        }
    }

    /// <summary>Glows the cell of <paramref name="rune"/> alone.</summary>
    private void Glow(Rune? rune)
    {
        foreach (var (key, element) in elements)
        {
            // With a null rune no key is equal, so each cell's glow is turned off.
            element.SetGlow(key == rune);
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        scrollRect.Scrolled += _ => callToAction.UpdatePointers();
    }

    protected override void Clear()
    {
        foreach (var element in elements.Values)
        {
            element.OnBeforeDelete();
        }

        elements.Clear();
        base.Clear();
    }

    private void Keep(RunePickerPopupElement element)
    {
        // Display has run on the cell by now, which is what fills lastData.
        var data = element.lastData!;
        elements[data.rune] = element;
        if (!foundFirstSelection && Qualifies(data))
        {
            foundFirstSelection = true;
            callToAction.SetTarget(element);
        }
    }

    /// <summary>
    /// The pointer skips the rune already in the slot: if the first row is equipped and the second
    /// is owned and unlocked, the second gets it.
    /// </summary>
    private bool Qualifies(RuneElementData row) =>
        animal.level >= domain.GetSlotAnimalLevel(runeType) && !row.IsEmptyRow && currentLoadout.Get(runeType) != row.rune.id
        && row.isOwned && !row.isLocked;
}
