namespace Tamblor.Common.Network;

/// <summary>What both ends of a match connection must agree on before the first message.</summary>
public static class MatchTransport
{
    /// <summary>Keeps stray traffic out; it is the session secret that admits a player. A setting on either side overrides it.</summary>
    public const string DefaultConnectionKey = "TMBL";
}
