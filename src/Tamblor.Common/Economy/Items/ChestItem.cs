/*
 * Carries a chest's kind, its count and the items it yields, and limits nesting when read from a
 * message. Item.Create picks the class from the type code and calls the depth-aware Deserialize,
 * which calls Create again for each content item with a depth one higher. Kinds are told apart by
 * id, not by class, and the static methods only fill that id in.
 */
namespace Tamblor.Common.Items;

/// <summary>Boxes of one kind, with the items that they yield.</summary>
[Item(ItemType.Chest)]
public sealed class ChestItem(ushort id, ushort quantity, params Item[] contents) : Item(ItemType.Chest, quantity)
{
    /// <summary>
    /// These ids go into messages and documents, so renumbering one would turn stored chests into
    /// another kind.
    /// </summary>
    public const ushort ZEPHOR_CHEST = 1;
    public const ushort BIG_CHEST = 2;
    public const ushort MEGA_CHEST = 3;
    public const ushort ULTRA_CHEST = 4;
    public const ushort RARE_CHEST = 5;
    public const ushort EPIC_CHEST = 6;
    public const ushort LEGENDARY_CHEST = 7;
    public const ushort MYTHIC_CHEST = 8;

    /// <summary>How deep chests may lie inside each other in a message, so that none can overflow the stack.</summary>
    public const int MaxDepth = 8;

    public Item[] contents = contents;
    public ushort id = id;

    public ChestItem() : this(0, 0)
    {
    }

    public static ChestItem ZephorChest(ushort quantity, params Item[] contents) => new(ZEPHOR_CHEST, quantity, contents);

    public static ChestItem BigChest(ushort quantity, params Item[] contents) => new(BIG_CHEST, quantity, contents);

    public static ChestItem MegaChest(ushort quantity, params Item[] contents) => new(MEGA_CHEST, quantity, contents);

    public static ChestItem UltraChest(ushort quantity, params Item[] contents) => new(ULTRA_CHEST, quantity, contents);

    public static ChestItem RareChest(ushort quantity, params Item[] contents) => new(RARE_CHEST, quantity, contents);

    public static ChestItem EpicChest(ushort quantity, params Item[] contents) => new(EPIC_CHEST, quantity, contents);

    public static ChestItem LegendaryChest(ushort quantity, params Item[] contents) => new(LEGENDARY_CHEST, quantity, contents);

    public static ChestItem MythicChest(ushort quantity, params Item[] contents) => new(MYTHIC_CHEST, quantity, contents);

    /// <summary>
    /// No contents are passed, so params makes an empty array, not null; the same holds for the
    /// next two methods.
    /// </summary>
    public static ChestItem StandardZephor() => ZephorChest(1);

    public static ChestItem StandardBig() => BigChest(1);

    public static ChestItem StandardMega() => MegaChest(1);

    /// <summary>A copy that shares the contents with this chest.</summary>
    public override ChestItem Copy() => new(id, quantity, contents);

    public override int GetHashCode() => Hash(type, id);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(id);
        writer.PutList(CountWidth.Byte, contents);
    }

    /// <summary>
    /// Starts a directly read chest at depth 0; without this override the inherited method would
    /// read the quantity and stop.
    /// </summary>
    public override void Deserialize(IDataReader reader) => Deserialize(reader, 0);

    private protected override void Deserialize(IDataReader reader, int depth)
    {
        // The outermost chest has depth 0, so depths 0 to 7 pass, which is eight chests, and a
        // ninth at depth 8 throws before its fields are read.
        if (depth >= MaxDepth)
        {
            throw new InvalidDataException($"Chests are nested more than {MaxDepth} deep.");
        }

        // The one-argument base call reads the quantity alone. The two-argument one would call the
        // override above, which leads back here without end.
        base.Deserialize(reader);
        id = reader.GetUShortOrDefault();
        contents = reader.GetArray(CountWidth.Byte, r => Create(r, depth + 1), optional: true);
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("id", id);
        document.Set("contents", contents);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        id = document.GetUShort("id");
        contents = document.Get<Item[]>("contents");
    }
}
