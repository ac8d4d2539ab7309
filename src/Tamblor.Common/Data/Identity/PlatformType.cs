/*
 * Gives each platform a bit of its own, equal to its flag in Platform, and turns a single platform
 * into a lower-case name, with unknown for None or a combination.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The platform that a client runs on.</summary>
public enum PlatformType : byte
{
    None = 0,
    Steam = 1,
    Android = 2,
    IOS = 4,
}

public static class PlatformTypeExtensions
{
    public static string ToLowerCase(this PlatformType type) => type switch
    {
        PlatformType.Steam => "steam",
        PlatformType.Android => "android",
        PlatformType.IOS => "ios",
        _ => "unknown",
    };
}
