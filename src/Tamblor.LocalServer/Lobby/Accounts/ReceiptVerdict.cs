namespace Tamblor.LocalServer.Lobby;

/// <summary>What became of a store receipt that a player handed in.</summary>
internal enum ReceiptVerdict
{
    /// <summary>It was new, and the account has been paid.</summary>
    Redeemed,

    /// <summary>This account was paid for it before; the player's store had not heard yet.</summary>
    AlreadyRedeemed,

    /// <summary>Another account was paid for it.</summary>
    Foreign,
}
