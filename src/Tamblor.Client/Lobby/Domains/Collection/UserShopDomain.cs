namespace Tamblor.Client.Lobby;

/// <summary>The terms on which each box is sold, from the latest shop catalogue.</summary>
public sealed class UserShopDomain : IUserInterface
{
    public Dictionary<ushort, ShopBoxData> boxes { get; private set; } = [];

    public void OnUserInit(IUserSessionData session) =>
        LobbyConnection.Sub<ShopDataDao>(LobbyProtocol.ShopCatalog, dao => boxes = dao.Boxes);
}
