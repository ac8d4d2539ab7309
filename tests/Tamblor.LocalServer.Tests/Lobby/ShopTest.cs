using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Tests;

/// <summary>A lobby whose players buy: the answer to a purchase, and gems to pay with, through the store's receipts.</summary>
public abstract class ShopTest : LobbyTest
{
    protected const string GemPouch = "com.Quillory.Tamblor.Varnel.Gems199";
    protected const int PouchGems = 100;

    private protected static Purchase Bought(IDataReader reader)
    {
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)reader.GetByte());
        return reader.Get<Purchase>();
    }

    private protected void GiveGems(WireClient client, int gems)
    {
        for (int given = 0; given < gems; given += PouchGems)
        {
            var (_, receipt) = new StoreReceipts(Settings.Data).Issue(GemPouch);
            client.Send(LobbyProtocol.MtxConfirm, GemPouch, receipt, "1.99", "USD");
            client.Expect(LobbyProtocol.MtxConsume);
            Bought(client.Expect(LobbyProtocol.ShopPurchase));
        }
    }
}
