namespace Tamblor.LocalServer.Lobby;

/// <summary>Tells the lobby's screens that nothing is on sale and that there are no advertisements.</summary>
internal sealed class ShopHandler : IHandler
{
    private static readonly SpinRewardData noSpins = new(maxClaims: 0, remainingClaims: 0, DateTime.UnixEpoch);

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.ShopCatalog, (request, _) => request.Reply(WriteCatalogs));
        router.ForPlayer(LobbyProtocol.ShopPurchase, (request, _) => request.Reply(LobbyResponseCode.ProductUnavailable));
        router.ForPlayer(LobbyProtocol.SpinRewardData, (request, _) => request.Reply(noSpins.Serialize));
        router.ForPlayer(LobbyProtocol.OfferAds, (request, _) => request.Reply(writer =>
        {
            writer.Put(request.Body.GetString());
            writer.Put(false);
        }));
    }

    private static void WriteCatalogs(IDataWriter writer)
    {
        const int BoxOffers = 0;
        const int StorePrices = 0;
        const int AdKeys = 0;
        const string StoreCurrency = "usd";
        writer.Put(new ShopCatalog());
        writer.Put(new ShopCatalog());
        writer.PutCount(CountWidth.Byte, BoxOffers);
        writer.Put(StoreCurrency);
        writer.PutCount(CountWidth.Byte, StorePrices);
        writer.PutCount(CountWidth.UShort, AdKeys);
    }
}
