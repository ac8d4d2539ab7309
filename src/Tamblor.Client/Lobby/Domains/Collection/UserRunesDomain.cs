namespace Tamblor.Client.Lobby;

/// <summary>The runes that the user owns and has equipped. A rune that the catalogue does not know has no type and fits no slot.</summary>
public sealed class UserRunesDomain : IUserInterface
{
    private RuneCatalog catalog = new();
    private HashSet<Rune> ownedRunes = [];
    private Dictionary<Animal, RuneLoadout> equippedRunes = [];
    private string notifyEmptyKey = "";
    private string notifyEquipKey = "";

    public RuneCatalog Catalog => catalog;

    public static bool IsRuneSeen(Animal animal, ushort runeId) => Preferences.HasKey(SeenKey(animal, runeId));

    public static void MarkRuneAsSeen(Rune rune) => Preferences.SetInt(SeenKey(rune.animal, rune.id), 1);

    public void OnUserInit(IUserSessionData session)
    {
        notifyEmptyKey = $"{session.UserEntry}-should-notify-empty-slot";
        notifyEquipKey = $"{session.UserEntry}-should-notify-equip-slot";
        ConfigUpdateDAO.Sub(ConfigUpdateType.Runes, update => catalog = (update as RunesConfigUpdate)?.catalog ?? catalog,
            persistently: true);
        LobbyConnection.Sub<EquipRunesDao>(LobbyProtocol.EquipRunes, OnEquipRunesResponse);
    }

    public void SetData(RuneCatalog catalog) => this.catalog = catalog;

    /// <summary>
    /// Takes the runes of a user who has just logged in, in place of any earlier user's; each rune taken is announced as a granted
    /// one is, and runes that an earlier login left are announced gone. A character that comes more than once among the loadouts
    /// keeps its last one.
    /// </summary>
    public void Reset(RuneCatalog catalog, IEnumerable<Rune> owned, IEnumerable<(Animal, RuneLoadout)> loadouts)
    {
        bool forgetsRunes = ownedRunes.Count > 0;
        (ownedRunes, equippedRunes) = ([], []);
        if (forgetsRunes)
        {
            GlobalEvents.Fire(EventConstants.Runes.UPDATED);
        }

        foreach (var rune in owned)
        {
            AddOwnedRune(rune);
        }

        foreach (var (animal, loadout) in loadouts)
        {
            SetEquippedRunes(animal, loadout);
        }

        SetData(catalog);
    }

    public void AddOwnedRune(Rune rune)
    {
        ownedRunes.Add(rune);
        GlobalEvents.Fire(EventConstants.Runes.UPDATED);
    }

    public RuneLoadout GetLoadout(Animal animal) => equippedRunes.GetValueOrDefault(animal) ?? new RuneLoadout();

    public void SetEquippedRunes(Animal animal, RuneLoadout loadout) => equippedRunes[animal] = loadout;

    /// <summary>Rune 0 empties the slot. Nothing changes until the lobby answers.</summary>
    public void RequestEquipRune(Animal animal, RuneType runeType, ushort runeId) =>
        LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.EquipRunes).With((byte)animal).With((byte)runeType).With(runeId));

    public bool IsRuneOwned(Rune rune) => ownedRunes.Contains(rune);

    public bool IsRuneOwned(Animal animal, ushort runeId) => IsRuneOwned(new Rune(animal, runeId));

    public bool IsRuneEquipped(Animal animal, RuneType slot) => GetLoadout(animal).TryGet(slot, out ushort id) && id != 0;

    public bool IsRuneEquipped(Rune rune) =>
        TypeOf(rune) is { } type && GetLoadout(rune.animal).TryGet(type, out ushort id) && id == rune.id;

    public bool HasRuneOfType(Animal animal, RuneType type) => Owned(animal, type).Any();

    /// <summary>The character level at which a slot opens.</summary>
    public byte GetSlotAnimalLevel(RuneType runeType) => Catalog.slots.GetValueOrDefault(runeType);

    public bool HasEmptySlotWithEquippableRune(Animal animal, int currentLevel) =>
        ownedRunes.Any(rune => rune.animal == animal && TypeOf(rune) is { } type && IsSlotFree(animal, currentLevel, type));

    /// <summary>Always false for a character that has never had a loadout.</summary>
    public bool HasEmptySlotWithEquippableRuneOfType(Animal animal, int currentLevel, RuneType runeType) =>
        equippedRunes.ContainsKey(animal) && IsSlotFree(animal, currentLevel, runeType) && HasRuneOfType(animal, runeType);

    public bool GetShouldNotifyEmptySlot(RuneType slotType, Animal animal) =>
        !Preferences.HasKey(HintKey(notifyEmptyKey, slotType, animal));

    /// <summary>Dismisses the hint.</summary>
    public void SetShouldNotifyEmptySlot(RuneType slotType, Animal animal) =>
        Preferences.SetInt(HintKey(notifyEmptyKey, slotType, animal), 0);

    public bool GetShouldNotifyEquip(RuneType slotType, Animal animal) => !Preferences.HasKey(HintKey(notifyEquipKey, slotType, animal));

    /// <summary>Dismisses the hint.</summary>
    public void SetShouldNotifyEquip(RuneType slotType, Animal animal) => Preferences.SetInt(HintKey(notifyEquipKey, slotType, animal), 0);

    /// <summary><see cref="Animal.None"/> counts for all characters.</summary>
    public int GetUnseenRuneCount(Animal animal) =>
        ownedRunes.Count(rune => (animal == Animal.None || rune.animal == animal) && IsUnseen(rune));

    public int GetUnseenRuneCount(Animal animal, RuneType runeType) => Owned(animal, runeType).Count(IsUnseen);

    /// <summary>Whether there were any to mark.</summary>
    public bool MarkRunesAsSeen(Animal animal, RuneType runeType)
    {
        var unseen = Owned(animal, runeType).Where(IsUnseen).ToList();
        unseen.ForEach(MarkRuneAsSeen);
        return unseen.Count > 0;
    }

    private static bool IsUnseen(Rune rune) => !IsRuneSeen(rune.animal, rune.id);

    private static string SeenKey(Animal animal, ushort runeId) => $"seen-rune-{animal}-{runeId}";

    private static string HintKey(string stem, RuneType slot, Animal animal) => stem + $"-{slot}-{animal}".ToLowerInvariant();

    private RuneType? TypeOf(Rune rune) => Catalog.data.GetValueOrDefault(rune.id)?.type;

    private IEnumerable<Rune> Owned(Animal animal, RuneType type) =>
        ownedRunes.Where(rune => rune.animal == animal && TypeOf(rune) == type);

    private bool IsSlotFree(Animal animal, int level, RuneType slot) =>
        level >= GetSlotAnimalLevel(slot) && !GetLoadout(animal).Contains(slot);

    private void OnEquipRunesResponse(EquipRunesDao dao)
    {
        SetEquippedRunes(dao.animal, dao.loadout);
        GlobalEvents.Fire(EventConstants.Runes.UPDATED);
        GameLog.Warning($"Equip runes response {dao.status}");
    }
}
