namespace Tamblor.Client.Lobby;

/// <summary>What boxes can drop and how close the user is to a guaranteed drop, with the portraits of the characters inside.</summary>
public sealed class UserBoxGeneratorDomain : IUserInterface
{
    /// <summary>The box id that stands for none.</summary>
    public const ushort NoBox = ushort.MaxValue;

    private BoxGeneratorConfigUpdate config = new();
    private IUserSessionData userSession = null!;
    private Action<UserBoxGeneratorDomain>? callbackDelegates;
    private bool init;

    public ushort RequiredAnimalsToDrawHyper => config.animalsNeededToDrawHypers;

    public bool ShouldShowPities => config.shouldShowPity;

    public void OnUserInit(IUserSessionData session)
    {
        userSession = session;
        ConfigUpdateDAO.Sub(ConfigUpdateType.DroppableAnimals, OnConfigUpdate, persistently: true);
        LobbyConnection.Sub<PityUpdatedDAO>(LobbyProtocol.PityUpdated, dao => userSession.UpdatePity(dao));
    }

    public void OnUnload(IUserSessionData session) => GlobalEvents.UnSubAllFrom(this);

    public BoxGeneratorConfigUpdate GetBoxGeneratorConfig() => config;

    /// <summary>Replaces the configuration and nothing else: no callback runs.</summary>
    public void SetData(BoxGeneratorConfigUpdate data) => config = data;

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
        ChestItem.ZEPHOR_CHEST or ChestItem.ULTRA_CHEST => config.softPityDropTable,
        ChestItem.BIG_CHEST => config.mediumPityDropTable,
        ChestItem.MEGA_CHEST => config.hardPityDropTable,
        _ => throw UnsupportedBox(),
    };

    /// <summary>How many more of a box must be opened to reach each of its guarantees.</summary>
    public int[] GetBoxOpenCount(ushort boxId) => boxId switch
    {
        ChestItem.ZEPHOR_CHEST => [BoxesFor(config.softPity - userSession.SoftPity, config.smallBoxDropCount)],
        ChestItem.BIG_CHEST => [BoxesFor(config.mediumPity - userSession.MediumPity, config.bigBoxDropCount)],
        ChestItem.MEGA_CHEST or ChestItem.MYTHIC_CHEST =>
        [
            BoxesFor(config.hardPity - userSession.HardPity, config.megaBoxDropCount),
            BoxesFor(config.hyperPity - userSession.HyperPity, config.megaBoxDropCount),
        ],
        _ => throw UnsupportedBox(),
    };

    public ushort GetBoxIdDroppingRarity(Rarity rarity) =>
        config.boxRarityDrops.Where(box => box.Value.Contains(rarity)).Select(box => box.Key).DefaultIfEmpty(NoBox).Min();

    // Portraits are fetched as they are asked for: drawing all of them at the login would freeze it for seconds.
    public Sprite? GetHalfBodySprite(Animal animal) => config.droppableAnimals.Contains(animal) ? AnimalDatabase.HalfBodyNow(animal) : null;

    public Sprite[] GetDroppableHalfBodySprites() => [.. config.droppableAnimals.Select(AnimalDatabase.HalfBodyNow)];

    /// <summary>The half bodies this domain holds: those of the characters that boxes drop.</summary>
    public Sprite[] GetHalfBodySprites() => GetDroppableHalfBodySprites();

    public Sprite[] GetHalfBodySpritesByRarity(Rarity rarity) => [.. DroppableOf(rarity).Select(AnimalDatabase.HalfBodyNow)];

    public Sprite[] GetFullBodySpritesByRarity(Rarity rarity) => [.. DroppableOf(rarity).Select(AnimalDatabase.FullBodyNow)];

    private static int BoxesFor(int drops, int dropsPerBox) => dropsPerBox == 0 ? 0 : drops / dropsPerBox;

    private static ArgumentException UnsupportedBox() => new("Box ID is not supported!");

    private IEnumerable<Animal> DroppableOf(Rarity rarity) =>
        config.droppableAnimals.Where(animal => userSession.Domain<AnimalCatalogDomain>().GetRarity(animal) == rarity);

    /// <summary>Takes a configuration that no server sent, as the tutorial's offline lobby has.</summary>
    public void Determine(IUserSessionData session, BoxGeneratorConfigUpdate offline)
    {
        userSession = session;
        SetConfig(offline);
    }

    private void SetConfig(BoxGeneratorConfigUpdate update)
    {
        config = update;
        init = true;
        callbackDelegates?.Invoke(this);
    }

    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is DroppableAnimalsConfigUpdate push)
        {
            var boxes = push.data.boxRarityDrops.Select(box => $"{box.Key}: {string.Join(", ", box.Value)}");
            GameLog.Info("[UCAD] TESTING, boxes: " + string.Join("\n-", boxes));
            SetConfig(push.data);
        }
    }
}
