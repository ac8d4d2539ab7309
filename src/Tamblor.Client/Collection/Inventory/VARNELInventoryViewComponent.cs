/*
 * Links the inventory view to the user's session. OnCreatedView fills the grids and slots from the
 * session and subscribes to the global events; a pick then arrives as an event, changes the
 * session, and goes out as another event that redraws the character or the emoji slots.
 * desiredLoadout and emojiLoadout hold what Save sends when the view raises OnSave on closing.
 * OnCreatedView has to run first, since it sets session and inventoryDomain, which the handlers
 * use.
 */
namespace Tamblor.Client.Collection;

/// <summary>
/// Equips what the player picks in the inventory. A part or an emoji is put on at once on the device and saved when the inventory
/// closes; a character is saved at once.
/// </summary>
public sealed class VARNELInventoryViewComponent : ViewComponent<VARNELInventoryView>
{
    public const int EMOJIS_COUNT = 8;

    private static readonly CosmeticType[] Kinds = [CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Bomb, CosmeticType.Weapon];

    // The slots are filled in their own order, the hat first.
    private static readonly CosmeticType[] SlotKinds = [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Bomb, CosmeticType.Weapon];

    private IUserSessionData session = null!;
    private UserInventoryDomain inventoryDomain = null!;
    private EmojiLoadout emojiLoadout = EmojiLoadout.Empty;
    private Loadout desiredLoadout;

    protected override void OnCreatedView(VARNELInventoryView createdView)
    {
        base.OnCreatedView(createdView);
        session = UserSession.GetCurrent();
        inventoryDomain = session.Domain<UserInventoryDomain>();
        desiredLoadout = session.CosmeticLoadout;
        // Brings the loadout to exactly EMOJIS_COUNT entries: with five emojis in the session,
        // slots 5 to 7 become 0, and entries past the eighth are left out.
        emojiLoadout = new EmojiLoadout([.. Enumerable.Range(0, EMOJIS_COUNT).Select(slot => session.Emojis.emojis.ElementAtOrDefault(slot))]);
        // Comes before the calls that fill the view, because view.Display does nothing until
        // Initialize has stored the session and registered the grids by type.
        view.Initialize(session);
        foreach (var slot in view.equippedEmojis)
        {
            slot.onClicked += OnSelectEmoji;
        }

        view.SetSeasonNumber(session.CurrentZephorPass.id);

        GlobalEvents.Sub<CosmeticType>(EventConstants.Inventory.FOCUS_TAB, OnFocus);
        GlobalEvents.Sub(EventConstants.Inventory.FOCUS_ANIMAL_TAB, view.FocusAnimalTab);
        GlobalEvents.Sub<Animal>(EventConstants.Inventory.EQUIP_ANIMAL, OnEquipAnimal);
        view.SetData(session.CosmeticLoadout, session.Animal);
        view.OnSave += Save;
        session.Cosmetics.onUpdate += OnCosmeticsUpdated;
        view.SetData(session.CosmeticLoadout, session.Animal);
        foreach (var kind in Kinds)
        {
            view.Display(kind, Owned(kind));
        }

        foreach (var kind in SlotKinds)
        {
            view.SetEquippedSlot(kind, session.CosmeticLoadout.Get(kind));
        }

        view.SetEquippedEmojis(emojiLoadout.emojis);
        view.SetList(CosmeticType.Hat);
        GlobalEvents.Sub<InventoryEquipRequest>(EventConstants.Inventory.EQUIP, OnEquip);
        GlobalEvents.Sub<Animal>(EventConstants.Characters.SET, animal => view.SetData(session.CosmeticLoadout, animal));
        GlobalEvents.Sub<Loadout>(EventConstants.Loadout.UPDATED, loadout => view.SetData(loadout, session.Animal));
        GlobalEvents.Sub<EmojiLoadout>(EventConstants.Loadout.EMOJI_UPDATED, OnEmojisUpdated);
        GlobalEvents.Fire(EventConstants.Cosmetic.UNSEEN_COUNT, view.UpdateCosmeticsUnseenCount());
    }

    protected override void OnPreUnloaded()
    {
        view.OnSave -= Save;
        // The session's cosmetics would otherwise go on calling into this component after its view
        // is unloaded.
        session.Cosmetics.onUpdate -= OnCosmeticsUpdated;
        base.OnPreUnloaded();
    }

    protected override void OpenView()
    {
        // Closing sends desiredLoadout even if nothing was picked, so it starts from what the
        // session wears now.
        desiredLoadout = session.CosmeticLoadout;
        base.OpenView();
        // Called for the numbers it writes on the tabs; the total is not needed here.
        view.UpdateCosmeticsUnseenCount();
    }

    /// <summary>The default part, which everyone has, counts as owned.</summary>
    private IReadOnlyCollection<ushort> Owned(CosmeticType kind) =>
        [.. CosmeticItemDatabase.GetAllIds(kind).Where(id => session.Cosmetics.HasCosmetic(kind, id) || CosmeticExtensions.IsCosmeticDefault(id, kind))];

    private void OnFocus(CosmeticType type)
    {
        if (type != CosmeticType.Emoji)
        {
            // For characters the id is only a filler: view.Focus reads the session's animal when
            // the type is None.
            view.Focus(type, type == CosmeticType.None ? (ushort)0 : session.CosmeticLoadout.Get(type));
        }
    }

    /// <summary>Taking a part off puts the default part of its kind on.</summary>
    private void OnEquip(InventoryEquipRequest request)
    {
        inventoryDomain.MarkCosmeticAsSeen(request.id, request.type);
        view.SetSeen(request.id, request.type);
        // With no default item for the kind, the worn id falls back to 0.
        ushort worn = request.isEquipping ? request.id : CosmeticItemDatabase.GetDefaultItem<CosmeticItemData>(request.type)?.id ?? 0;
        var loadout = session.CosmeticLoadout.Set(request.type, worn);
        // Session and desiredLoadout change together and before the event, so that listeners
        // reading the session find the new part and Save sends the same one later.
        desiredLoadout = session.CosmeticLoadout = loadout;
        GlobalEvents.Fire(EventConstants.Loadout.UPDATED, loadout);
        view.SetEquippedSlot(request.type, worn);
        GlobalEvents.Fire(EventConstants.Cosmetic.UNSEEN_COUNT, view.UpdateCosmeticsUnseenCount());
    }

    private void OnEquipAnimal(Animal animal)
    {
        // Set first, because SetEquippedSlot ignores its id for None and marks the animal that it
        // reads from the session.
        session.Animal = animal;
        view.SetEquippedSlot(CosmeticType.None, 0);
        GlobalEvents.Fire(EventConstants.Characters.SET, animal);
        LobbyConnection.Send(PacketFactory.Animals.Save(animal));
    }

    private void OnSelectEmoji(InventoryEquippedElement slot)
    {
        if (slot is not InventoryEmojiEquippedElement emojiSlot)
        {
            return;
        }

        EmojiPicker.Display(id =>
        {
            // A loadout from the server may be shorter than the slots, and is padded before it is written into.
            var emojis = session.Emojis.emojis;
            if (emojis.Length < EMOJIS_COUNT)
            {
                Array.Resize(ref emojis, EMOJIS_COUNT);
                // Array.Resize puts a new array in the local variable, so the session needs a
                // loadout made from it; otherwise it would keep the shorter one.
                session.Emojis = new EmojiLoadout(emojis);
            }

            emojis[emojiSlot.ArrayIndex] = id;
            GlobalEvents.Fire(EventConstants.Loadout.EMOJI_UPDATED, session.Emojis);
        }, null);
    }

    private void OnEmojisUpdated(EmojiLoadout loadout)
    {
        emojiLoadout = loadout;
        EmojiUtility.SaveEmojis(loadout, session.UserEntry, EMOJIS_COUNT);
        view.SetEquippedEmojis(loadout.emojis);
    }

    private void OnCosmeticsUpdated(CosmeticType type, IReadOnlyCollection<ushort> ids)
    {
        if (type != CosmeticType.Emoji)
        {
            // The grid is filled from the whole owned set, not from ids, and the unseen count is
            // read from the grids afterwards.
            view.Display(type, Owned(type));
            GlobalEvents.Fire(EventConstants.Cosmetic.UNSEEN_COUNT, view.UpdateCosmeticsUnseenCount());
        }
    }

    private void Save()
    {
        GameLog.Info($"<color=red>SAVING COSMETIC: {desiredLoadout}</color>");
        LobbyConnection.Send(PacketFactory.Cosmetics.Save(desiredLoadout));
        LobbyConnection.Send(PacketFactory.Cosmetics.SaveEmojis(emojiLoadout));
    }
}
