using System.Collections;

namespace Tamblor.Common.Game.Geometry;

/// <summary>A set of bits, rounded up to whole bytes. It is sent without a length, so it must end its message.</summary>
public sealed class BitMap(int count)
{
    private const int BitsPerByte = 8;
    private const int MostIndexes = 4096;

    // One scratch list for every map: the indexes that a call finds are valid until the next call on any map.
    private static readonly int[] _temp = new int[MostIndexes];

    private BitArray bitMap = new(count % BitsPerByte == 0 ? count : ((count - 1) / BitsPerByte + 1) * BitsPerByte);

    public BitArray BitArray => bitMap;

    public int Count => BitArray.Length;

    public bool Get(int index) => BitArray[index];

    public void Set(int index, bool value) => BitArray[index] = value;

    public void Clear() => BitArray.SetAll(false);

    /// <summary>
    /// The indexes of the bits that equal <paramref name="sw"/>, in ascending order, as a view of the shared scratch list:
    /// valid until the next call on any map, and at most 4096 of them.
    /// </summary>
    public ArraySegment<int> GetBits(bool sw)
    {
        var found = 0;
        for (int i = 0; i < Count; i++)
        {
            if (BitArray[i] == sw)
            {
                _temp[found++] = i;
            }
        }

        return new ArraySegment<int>(_temp, 0, found);
    }

    public void Serialize(NetworkDataWriter writer)
    {
        // The wire form has at least one byte, even for an empty map.
        byte[] bytes = new byte[(Count - 1) / BitsPerByte + 1];
        BitArray.CopyTo(bytes, 0);
        writer.PutBytes(bytes);
    }

    public void Deserialize(NetworkDataReader reader) => bitMap = new BitArray(reader.GetBytes(reader.Remaining).ToArray());
}
