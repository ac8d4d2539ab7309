namespace Tamblor.Client.Lobby;

/// <summary>What boxes can drop and how close the user is to a guaranteed drop, with the portraits of the characters inside.</summary>
public sealed class UserBoxGeneratorDomain : IUserInterface
{
    /// <summary>The box id that stands for none.</summary>
    public const ushort NoBox = ushort.MaxValue;

    public BoxGeneratorConfigUpdate boxGeneratorData = new();

    private Dictionary<Animal, AddressablesToken<Sprite>>? halfBodyTokens;
    private Dictionary<Animal, AddressablesToken<Sprite>>? fullBodyTokens;
    private Dictionary<Animal, Sprite>? halfBodySprites;
    private Dictionary<Animal, Sprite>? fullBodySprites;
    private AnimalCatalogDomain catalogDomain = null!;
    private IUserSessionData userSession = null!;
    private Action<UserBoxGeneratorDomain>? callbackDelegates;
    private bool init;
    private bool unloaded;

    public ushort RequiredAnimalsToDrawHyper => boxGeneratorData.animalsNeededToDrawHypers;

    public bool ShouldShowPities => boxGeneratorData.shouldShowPity;

    public void OnUserInit(IUserSessionData session)
    {
        userSession = session;
        catalogDomain = session.Domain<AnimalCatalogDomain>();
        ConfigUpdateDAO.Sub(ConfigUpdateType.DroppableAnimals, OnConfigUpdate, persistently: true);
        LobbyConnection.Sub<PityUpdatedDAO>(LobbyProtocol.PityUpdated, dao => userSession.UpdatePity(dao));
    }

    /// <summary>Lets the portraits go, and the subscriptions with them.</summary>
    public void OnUnload(IUserSessionData session)
    {
        GlobalEvents.UnSubAllFrom(this);
        unloaded = true;
        Release(halfBodyTokens);
        Release(fullBodyTokens);
    }

    public BoxGeneratorConfigUpdate GetBoxGeneratorConfig() => boxGeneratorData;

    /// <summary>Replaces the configuration and nothing else: no callback runs.</summary>
    public void SetData(BoxGeneratorConfigUpdate data) => boxGeneratorData = data;

    /// <summary>Calls back at once if there is a configuration; otherwise with the first one and every later one.</summary>
    public void CallDetermined(Action<UserBoxGeneratorDomain> callback)
    {
        if (init)
        {
            callback(this);
        }
        else
        {
            callbackDelegates += callback;
        }
    }

    public Dictionary<Rarity, double> GetPityDropRarityFromBox(uint boxId) => boxId switch
    {
        ChestItem.ZEPHOR_CHEST or ChestItem.ULTRA_CHEST => boxGeneratorData.softPityDropTable,
        ChestItem.BIG_CHEST => boxGeneratorData.mediumPityDropTable,
        ChestItem.MEGA_CHEST => boxGeneratorData.hardPityDropTable,
        _ => throw UnsupportedBox(),
    };

    /// <summary>How many more of a box must be opened to reach each of its guarantees.</summary>
    public int[] GetBoxOpenCount(ushort boxId) => boxId switch
    {
        ChestItem.ZEPHOR_CHEST => [BoxesFor(boxGeneratorData.softPity - userSession.SoftPity, boxGeneratorData.smallBoxDropCount)],
        ChestItem.BIG_CHEST => [BoxesFor(boxGeneratorData.mediumPity - userSession.MediumPity, boxGeneratorData.bigBoxDropCount)],
        ChestItem.MEGA_CHEST or ChestItem.MYTHIC_CHEST =>
        [
            BoxesFor(boxGeneratorData.hardPity - userSession.HardPity, boxGeneratorData.megaBoxDropCount),
            BoxesFor(boxGeneratorData.hyperPity - userSession.HyperPity, boxGeneratorData.megaBoxDropCount),
        ],
        _ => throw UnsupportedBox(),
    };

    public ushort GetBoxIdDroppingRarity(Rarity rarity) =>
        boxGeneratorData.boxRarityDrops.Where(box => box.Value.Contains(rarity)).Select(box => box.Key).DefaultIfEmpty(NoBox).Min();

    public Sprite[] GetHalfBodySprites() => halfBodySprites is { } sprites ? [.. sprites.Values] : [];

    public Sprite? GetHalfBodySprite(Animal animal) => halfBodySprites?.GetValueOrDefault(animal);

    /// <summary>In the order of the droppable characters; one whose portrait has not arrived is left out.</summary>
    public Sprite[] GetDroppableHalfBodySprites() => [.. boxGeneratorData.droppableAnimals.Select(GetHalfBodySprite).OfType<Sprite>()];

    public Sprite[] GetHalfBodySpritesByRarity(Rarity rarity) => OfRarity(halfBodySprites, rarity);

    public Sprite[] GetFullBodySpritesByRarity(Rarity rarity) => OfRarity(fullBodySprites, rarity);

    private static int BoxesFor(int drops, int dropsPerBox) => dropsPerBox == 0 ? 0 : drops / dropsPerBox;

    private static ArgumentException UnsupportedBox() => new("Box ID is not supported!");

    private Sprite[] OfRarity(Dictionary<Animal, Sprite>? sprites, Rarity rarity) =>
        [.. from entry in sprites ?? [] where catalogDomain.GetRarity(entry.Key) == rarity select entry.Value];

    // Portraits that arrive after the unload are let go at once.
    private void Keep(
        Dictionary<Animal, AddressablesToken<Sprite>> tokens,
        ref Dictionary<Animal, AddressablesToken<Sprite>>? kept,
        ref Dictionary<Animal, Sprite>? sprites)
    {
        Release(unloaded ? tokens : kept);
        if (!unloaded)
        {
            (kept, sprites) = (tokens, tokens.ToDictionary(entry => entry.Key, entry => entry.Value.item));
        }
    }

    private static void Release(Dictionary<Animal, AddressablesToken<Sprite>>? tokens)
    {
        foreach (var token in tokens?.Values.ToList() ?? [])
        {
            token.Dispose();
        }
    }

    // The callbacks run at once, before the portraits arrive. A later configuration's portraits take the place of the earlier ones,
    // which are let go.
    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is not DroppableAnimalsConfigUpdate push)
        {
            return;
        }

        boxGeneratorData = push.data;
        var boxes = boxGeneratorData.boxRarityDrops.Select(box => $"{box.Key}: {string.Join(", ", box.Value)}");
        GameLog.Info("[UCAD] TESTING, boxes: " + string.Join("\n-", boxes));
        AnimalDatabase.GetCertainHalfBodies(boxGeneratorData.droppableAnimals, tokens => Keep(tokens, ref halfBodyTokens, ref halfBodySprites));
        AnimalDatabase.GetCertainFullBodies(boxGeneratorData.droppableAnimals, tokens => Keep(tokens, ref fullBodyTokens, ref fullBodySprites));
        init = true;
        callbackDelegates?.Invoke(this);
    }
}
