namespace Tamblor.Common;

/// <summary>A set of platforms, with the values of <see cref="PlatformType"/>.</summary>
[Flags]
public enum Platform : byte
{
    None = 0,
    Steam = 1,
    Android = 2,
    iOS = 4,
}
