/*
 * Builds the messages that StoreListener sends to the lobby to cancel, confirm or consume a
 * purchase.
 */
using System.Globalization;

namespace Tamblor.Client.Shop;

/// <summary>The requests of a store purchase.</summary>
public static class TransactionPackets
{
    public static NetworkDataWriter CancelPurchase(string productId) => PacketFactory.Growing(LobbyProtocol.MtxCancel).With(productId);

    /// <summary>
    /// The invariant culture writes a price as 4.99 even where the player's culture would write
    /// 4,99, so its form does not vary by machine.
    /// </summary>
    public static NetworkDataWriter ConfirmPurchase(TransactionData transaction) => PacketFactory.Growing(LobbyProtocol.MtxConfirm)
        .With(transaction.productDefinition.id)
        .With(transaction.receipt)
        .With(transaction.productMetadata.localizedPrice.ToString(CultureInfo.InvariantCulture))
        .With(transaction.productMetadata.isoCurrencyCode);

    public static NetworkDataWriter ConsumePurchase(string productId) => PacketFactory.Growing(LobbyProtocol.MtxConsume).With(productId);
}
