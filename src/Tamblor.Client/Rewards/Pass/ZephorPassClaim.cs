namespace Tamblor.Client.Rewards;

/// <summary>The request of "zephorpass-claim": one track's reward of one tier.</summary>
public readonly record struct ZephorPassClaim(bool isPaid, byte tier, byte season, ZephorPassTier tierData);
