namespace Tamblor.Client.Lobby;

// What the reward screens ask of the lobby themselves.
public static partial class PacketFactory
{
    public static class Rewards
    {
        /// <summary>Another box of the kind just opened, at the price that the summary offered.</summary>
        public static NetworkDataWriter PurchaseUpsellBoxes(ushort boxId) => Growing(LobbyProtocol.PurchaseUpsellBoxes).With(boxId);
    }
}
