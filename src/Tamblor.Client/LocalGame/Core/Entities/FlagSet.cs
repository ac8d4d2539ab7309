namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>One flag for each component type: the data that an entity has, or that a system asks for.</summary>
internal sealed class FlagSet(int numComponents)
{
    private const int WordBits = 64;

    private readonly ulong[] words = new ulong[(numComponents + WordBits - 1) / WordBits];

    public bool this[int index]
    {
        get => (words[index / WordBits] & Bit(index)) != 0;
        set => words[index / WordBits] = value ? words[index / WordBits] | Bit(index) : words[index / WordBits] & ~Bit(index);
    }

    public bool IsSubsetOf(FlagSet other)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if ((words[i] & ~other.words[i]) != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static ulong Bit(int index) => 1UL << (index % WordBits);
}
