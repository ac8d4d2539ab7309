namespace Tamblor.Common.Data;

/// <summary>Something that a box is shown to drop, and the range of its amount.</summary>
public readonly record struct DropPoolItem(Item item, int min, int max)
{
    /// <summary>All the drops of one box.</summary>
    public static readonly Codec<DropPoolItem[]> PoolCodec = Codec.Array(CountWidth.Byte, new Codec<DropPoolItem>(Read, Write));

    private static DropPoolItem Read(IDataReader reader) => new(Item.Create(reader), reader.GetUShort(), reader.GetUShort());

    private static void Write(IDataWriter writer, DropPoolItem drop)
    {
        writer.Put(drop.item);
        writer.Put((ushort)drop.min);
        writer.Put((ushort)drop.max);
    }
}
