namespace Tamblor.Common.Network;

/// <summary>The transport that a server end point speaks.</summary>
public enum EndPointLayer
{
    TCP = 0,
    WS = 1,
    UDP = 2,
    RAW = 3,
}
