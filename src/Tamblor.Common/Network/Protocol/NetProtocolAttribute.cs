namespace Tamblor.Common.Network;

/// <summary>Names the lobby service that a message code is routed to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NetProtocolAttribute(ProtocolProcessingFlags flags) : Attribute
{
    public readonly ProtocolProcessingFlags flags = flags;
}

/// <summary>The routing groups of lobby messages: plain numbers, not bits.</summary>
public enum ProtocolProcessingFlags
{
    None = 0,
    Auth = 1,
    Friends = 2,
    Party = 3,
    Matchmaking = 4,
    Mtx = 5,
    Progression = 6,
    CustomGame = 7,
}
