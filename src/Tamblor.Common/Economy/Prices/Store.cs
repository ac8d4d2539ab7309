namespace Tamblor.Common.Shop;

/// <summary>The platform store that a build sells through.</summary>
public enum Store : byte
{
    Unknown = 0,
    Steam = 1,
    Google = 2,
    Apple = 3,
}
