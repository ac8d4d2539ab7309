namespace Tamblor.Client.Lobby;

/// <summary>The rarity of every skin set and the price of its parts.</summary>
public sealed class SkinInfoDomain : IUserInterface
{
    private static readonly IPrice InvalidPrice = new VirtualPrice(CurrencyType.Gems, 9999999);

    private readonly Dictionary<ushort, SkinSet> setsById = [];

    private bool shouldSellSkinsInInventory;

    public SkinInfo skinInfo { get; private set; } = new();

    public bool ShouldSellSkinsInInventory => shouldSellSkinsInInventory;

    public void OnUserInit(IUserSessionData session) => LobbyConnection.Sub<SkinInfoDao>(LobbyProtocol.SkinInfo, OnSkinInfo);

    /// <summary>A part without a price costs more than anyone has.</summary>
    public IPrice GetSkinPartPrice(ushort id) => Find(id) is { } set ? GetSkinPartPrice(set.rarity) : InvalidPrice;

    public IPrice GetSkinPartPrice(Rarity rarity) => skinInfo.prices.GetValueOrDefault(rarity, InvalidPrice);

    public Rarity GetSkinSetRarity(ushort id) => Find(id)?.rarity ?? Rarity.None;

    public IEnumerable<ushort> GetSkinIds(Rarity rarity, bool includeExcludedInShop) =>
        from set in skinInfo.skins
        where set.rarity == rarity && (includeExcludedInShop || !skinInfo.excludeInShop.Contains(set.id))
        select set.id;

    private SkinSet? Find(ushort id) => setsById.GetValueOrDefault(id);

    // A later set with the id of an earlier one replaces it.
    private void OnSkinInfo(SkinInfoDao dao)
    {
        skinInfo = dao.Data;
        setsById.Clear();
        foreach (var set in skinInfo.skins)
        {
            setsById[set.id] = set;
        }

        shouldSellSkinsInInventory = skinInfo.shouldSellInInventory;
    }
}
