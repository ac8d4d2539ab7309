namespace Tamblor.Common.Network;

/// <summary>How wide the count before a list or map is on the wire.</summary>
public enum CountWidth
{
    Byte,
    UShort,
    Int,
}
