using System.Collections;

namespace Tamblor.Common.Game.Geometry;

/// <summary>A set of bits, rounded up to whole bytes. It is sent without a length, so it must end its message.</summary>
public sealed class BitMap(int count)
{
    private const int BitsPerByte = 8;

    private readonly List<int> found = [];

    public BitArray BitArray { get; private set; } = new((count + BitsPerByte - 1) / BitsPerByte * BitsPerByte);

    public int Count => BitArray.Length;

    public bool Get(int index) => BitArray[index];

    public void Set(int index, bool value) => BitArray[index] = value;

    public void Clear() => BitArray.SetAll(false);

    /// <summary>The indexes of the bits that equal <paramref name="value"/>, valid until the next call.</summary>
    public IReadOnlyList<int> GetBits(bool value)
    {
        found.Clear();
        for (int i = 0; i < Count; i++)
        {
            if (BitArray[i] == value)
            {
                found.Add(i);
            }
        }

        return found;
    }

    public void Serialize(NetworkDataWriter writer)
    {
        // The wire form has at least one byte, even for an empty map.
        byte[] bytes = new byte[(Count - 1) / BitsPerByte + 1];
        BitArray.CopyTo(bytes, 0);
        writer.PutBytes(bytes);
    }

    public void Deserialize(NetworkDataReader reader) => BitArray = new BitArray(reader.GetBytes(reader.Remaining).ToArray());
}
