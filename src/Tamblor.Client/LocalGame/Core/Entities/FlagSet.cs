namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>
/// One flag for each component type: the data that an entity has, or that a system asks for. Copies share their flags, so a flag
/// changed through any copy changes them all. The default set has no flags and stands for no entity.
/// </summary>
internal readonly struct FlagSet : IEquatable<FlagSet>
{
    public readonly bool initialized;
    public readonly bool[] flags;

    public FlagSet(int numComponents) => (flags, initialized) = (new bool[numComponents], true);

    public bool this[int index]
    {
        get => flags[index];
        set => flags[index] = value;
    }

    public void ClearAll() => Array.Clear(flags);

    /// <summary>Whether every flag set here is set in the other too. Only this set's flags are walked.</summary>
    public bool IsSubsetOf(FlagSet other)
    {
        for (int i = 0; i < flags.Length; i++)
        {
            if (flags[i] && !other.flags[i])
            {
                return false;
            }
        }

        return true;
    }

    public bool Equals(FlagSet other) => Flags.SequenceEqual(other.Flags);

    public override bool Equals(object? obj) => obj is FlagSet other && Equals(other);

    public override int GetHashCode()
    {
        HashCode hash = default;
        foreach (bool flag in Flags)
        {
            hash.Add(flag);
        }

        return hash.ToHashCode();
    }

    // The default set compares as one without flags.
    private ReadOnlySpan<bool> Flags => flags ?? [];
}
