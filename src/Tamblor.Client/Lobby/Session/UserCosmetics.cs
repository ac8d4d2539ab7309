namespace Tamblor.Client.Lobby;

/// <summary>The ids of the cosmetics that a user owns, by kind.</summary>
public sealed class UserCosmetics
{
    private static readonly CosmeticType[] SetParts = [CosmeticType.Bomb, CosmeticType.Outfit, CosmeticType.Weapon, CosmeticType.Hat];

    private readonly HashSet<ushort> outfits = [];
    private readonly HashSet<ushort> hats = [];
    private readonly HashSet<ushort> weapons = [];
    private readonly HashSet<ushort> bombs = [];
    private readonly HashSet<ushort> emojis = [];

    /// <summary>Raised with a kind that has changed and all of its ids.</summary>
    public event Action<CosmeticType, IReadOnlyCollection<ushort>>? onUpdate;

    public IReadOnlySet<ushort> Outfits => outfits;

    public IReadOnlySet<ushort> Hats => hats;

    public IReadOnlySet<ushort> Weapons => weapons;

    public IReadOnlySet<ushort> Bombs => bombs;

    public IReadOnlySet<ushort> Emojis => emojis;

    public bool HasCosmetic(CosmeticType type, ushort id) => Ids(type).Contains(id);

    /// <summary>Tells of the kind whether or not the id was new.</summary>
    public void Add(CosmeticType type, ushort id)
    {
        Ids(type).Add(id);
        onUpdate?.Invoke(type, Ids(type));
    }

    public void AddOutfit(ushort id, bool isNew = false) => AddNew(CosmeticType.Outfit, id);

    public void AddHat(ushort id, bool isNew = false) => AddNew(CosmeticType.Hat, id);

    public void AddWeapon(ushort id, bool isNew = false) => AddNew(CosmeticType.Weapon, id);

    public void AddBomb(ushort id, bool isNew = false) => AddNew(CosmeticType.Bomb, id);

    public void AddEmoji(ushort id, bool isNew = false) => AddNew(CosmeticType.Emoji, id);

    /// <summary>Does nothing: the ids come from the login.</summary>
    public void Initialize(UserTag user)
    {
    }

    /// <summary>The four parts of a set share its id.</summary>
    public void AddSet(ushort id)
    {
        if (SetParts.Count(type => Ids(type).Add(id)) > 0)
        {
            Array.ForEach(SetParts, type => onUpdate?.Invoke(type, Ids(type)));
        }
    }

    /// <summary>Raises nothing.</summary>
    public void Clear()
    {
        foreach (var ids in (HashSet<ushort>[])[outfits, hats, weapons, bombs, emojis])
        {
            ids.Clear();
        }
    }

    // Tells of the kind only when the id was new.
    private void AddNew(CosmeticType type, ushort id)
    {
        if (Ids(type).Add(id))
        {
            onUpdate?.Invoke(type, Ids(type));
        }
    }

    private HashSet<ushort> Ids(CosmeticType type) => type switch
    {
        CosmeticType.Outfit => outfits,
        CosmeticType.Hat => hats,
        CosmeticType.Weapon => weapons,
        CosmeticType.Bomb => bombs,
        CosmeticType.Emoji => emojis,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
