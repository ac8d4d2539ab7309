namespace Tamblor.Client.Lobby;

/// <summary>The rarity of every skin set and the price of its parts.</summary>
public sealed class SkinInfoDomain : IUserInterface
{
    private static readonly IPrice InvalidPrice = new VirtualPrice(CurrencyType.Gems, 9999999);

    private SkinInfo skinInfo = new();

    public bool ShouldSellSkinsInInventory => skinInfo.shouldSellInInventory;

    public SkinInfo Info => skinInfo;

    public void OnUserInit(IUserSessionData session) =>
        LobbyConnection.Sub<SkinInfoDao>(LobbyProtocol.SkinInfo, dao => skinInfo = dao.Data);

    /// <summary>A part without a price costs more than anyone has.</summary>
    public IPrice GetSkinPartPrice(ushort id) => Find(id) is { } set ? GetSkinPartPrice(set.rarity) : InvalidPrice;

    public IPrice GetSkinPartPrice(Rarity rarity) => skinInfo.prices.GetValueOrDefault(rarity, InvalidPrice);

    public Rarity GetSkinSetRarity(ushort id) => Find(id)?.rarity ?? Rarity.None;

    public IEnumerable<ushort> GetSkinIds(Rarity rarity, bool includeExcludedInShop) =>
        from set in skinInfo.skins
        where set.rarity == rarity && (includeExcludedInShop || !skinInfo.excludeInShop.Contains(set.id))
        select set.id;

    private SkinSet? Find(ushort id) => Array.FindLast(skinInfo.skins, set => set.id == id);
}
