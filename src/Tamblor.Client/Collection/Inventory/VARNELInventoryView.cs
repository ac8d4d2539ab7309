namespace Tamblor.Client.Collection;

/// <summary>
/// What the player wears: the character in its parts in the middle, a grid for each kind of part and one of characters behind tabs,
/// the four slots of the parts that are on, and the eight emojis taken into a match.
/// </summary>
public sealed class VARNELInventoryView : Menu
{
    public Action? OnSave;

    /// <summary>The one scroll area of the grids: its content is the grid in sight.</summary>
    public required ScrollView scrollRect;
    public required LoadoutRenderer characterRenderer;
    public required InventoryTabList tabList;
    public required InventoryUIList[] inventoryLists;
    public required InventoryEquippedCosmetics equippedHat;
    public required InventoryEquippedCosmetics equippedOutfit;
    public required InventoryEquippedCosmetics equippedBomb;
    public required InventoryEquippedCosmetics equippedWeapon;
    /// <summary>The slots under the character; the emoji slots among them say which entry of the emoji loadout they show.</summary>
    public required InventoryEquippedElement[] equippedEmojis;
    public required AnimalInventoryTabElement animalTabElement;
    public required AnimalInventoryUIList animalsList;
    public required ScrollingBackground scrollingBackground;

    private readonly Dictionary<CosmeticType, InventoryUIList> inventoryDictionary = [];
    private IUserSessionData? userSession;

    public override string Name => "header-inventory".ToLsTag();

    public void Initialize(IUserSessionData session)
    {
        userSession = session;
        foreach (var grid in inventoryLists)
        {
            inventoryDictionary[grid.type] = grid;
        }

        tabList.Initialize();
        animalsList.Initialize(session);
    }

    public void Display(CosmeticType type, IReadOnlyCollection<ushort> ids)
    {
        if (userSession is not null && inventoryDictionary.GetValueOrDefault(type) is { } grid)
        {
            grid.Display(ids, userSession);
        }
    }

    /// <summary>Hands the season to the background, which shows every season alike.</summary>
    public void SetSeasonNumber(int id) => scrollingBackground.SetBackground(id);

    public void SetData(Loadout loadout, Animal animal) => characterRenderer.Set(loadout, animal, "", null);

    public void SetList(CosmeticType type)
    {
        foreach (var grid in inventoryLists)
        {
            grid.SceneObject.SetActive(grid.type == type);
        }

        animalsList.SceneObject.SetActive(type == CosmeticType.None);
        scrollRect.Content = type == CosmeticType.None
            ? animalsList.RectTransform
            : inventoryDictionary.GetValueOrDefault(type)?.RectTransform ?? scrollRect.Content;
        tabList.SetHighlight(type);
        animalTabElement.highlight.SetActive(type == CosmeticType.None);
    }

    public void FocusAnimalTab() => SetList(CosmeticType.None);

    /// <summary>Shows the grid of a kind with the part that is on in the middle of it, and marks that kind's slot.</summary>
    public void Focus(CosmeticType type, ushort id)
    {
        GameLog.Info("FOCUS!");
        SetList(type);
        if (type == CosmeticType.None || userSession is null)
        {
            animalsList.SetSelected(userSession?.Animal ?? Animal.None);
            return;
        }

        if (inventoryDictionary.GetValueOrDefault(type) is not { } grid || !grid.TryGetElement(id, out var cell))
        {
            return;
        }

        grid.SetSelected(id);

        // The grid may have been shown in this very frame, and have no layout yet.
        Canvases.ForceUpdate();
        scrollRect.ScrollToCenter(cell.RectTransform, isVertical: true);
        foreach (var slot in (ReadOnlySpan<InventoryEquippedCosmetics>)[equippedHat, equippedOutfit, equippedBomb, equippedWeapon])
        {
            slot.SetFocus(false);
        }

        SlotOf(type)?.SetFocus(true);
    }

    public void SetEquippedSlot(CosmeticType type, ushort id)
    {
        if (type == CosmeticType.None)
        {
            animalsList.SetSelected(userSession?.Animal ?? Animal.None);
            return;
        }

        inventoryDictionary.GetValueOrDefault(type)?.SetSelected(id);
        SlotOf(type)?.Display(id);
    }

    /// <summary>A loadout shorter than the slots shows nothing in the slots past its end.</summary>
    public void SetEquippedEmojis(ushort[] ids)
    {
        foreach (var slot in equippedEmojis.OfType<InventoryEmojiEquippedElement>())
        {
            slot.Display(ids.ElementAtOrDefault(slot.ArrayIndex));
        }
    }

    public void SetSeen(ushort id, CosmeticType type) => inventoryDictionary.GetValueOrDefault(type)?.SetSeen(id);

    public int UpdateCosmeticsUnseenCount()
    {
        int total = 0;
        foreach (var grid in inventoryLists)
        {
            int unseen = grid.GetUnseenCount();
            total += unseen;
            tabList.UpdateNotificationCount(grid.type, unseen);
        }

        return total;
    }

    private InventoryEquippedCosmetics? SlotOf(CosmeticType type) => type switch
    {
        CosmeticType.Outfit => equippedOutfit,
        CosmeticType.Hat => equippedHat,
        CosmeticType.Weapon => equippedWeapon,
        CosmeticType.Bomb => equippedBomb,
        _ => null,
    };

    protected override void OnOpen()
    {
        base.OnOpen();
        animalsList.RefreshList();
    }

    protected override void OnClose()
    {
        base.OnClose();
        OnSave?.Invoke();
    }

    protected override void OnUnload()
    {
        foreach (var slot in equippedEmojis.OfType<InventoryEmojiEquippedElement>())
        {
            slot.Unload();
        }

        base.OnUnload();
    }
}
