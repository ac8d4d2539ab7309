/*
 * Turns the drop settings of boxes into a binary record and back. The record has no field names,
 * so Serialize and Deserialize must keep the same order and widths. Deserialize accepts a record
 * that stops early at certain points, which is why the drop tables go through their own helper,
 * whose result decides whether reading goes on.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>What boxes can drop, and the pity counts after which better drops are guaranteed.</summary>
public sealed class BoxGeneratorConfigUpdate : ISerializableData
{
    public Animal[] droppableAnimals = [];
    public ushort animalsNeededToDrawHypers;
    public int softPity;
    public int mediumPity;
    public int hardPity;
    public int hyperPity;
    public int smallBoxDropCount;
    public int bigBoxDropCount;
    public int megaBoxDropCount;
    public bool shouldShowPity;
    /// <summary>
    /// The number of entries, and the length of each rarity array, travels in one byte, so neither
    /// can be told beyond 255.
    /// </summary>
    public Dictionary<ushort, Rarity[]> boxRarityDrops = [];
    public Dictionary<Rarity, double> softPityDropTable = [];
    public Dictionary<Rarity, double> mediumPityDropTable = [];
    public Dictionary<Rarity, double> hardPityDropTable = [];
    public bool enableHyperPity;

    public BoxGeneratorConfigUpdate()
    {
    }

    /// <summary>
    /// Keeps the array and the dictionaries it is given without copying them, so a later change by
    /// the caller shows here too.
    /// </summary>
    public BoxGeneratorConfigUpdate(Animal[] droppableAnimals, ushort animalsNeededToDrawHypers,
        Dictionary<ushort, Rarity[]> boxRarityDrops, int softPity, int mediumPity, int hardPity, int hyperPity, int smallBoxDropCount,
        int bigBoxDropCount, int megaBoxDropCount, Dictionary<Rarity, double> softPityDropTable,
        Dictionary<Rarity, double> mediumPityDropTable, Dictionary<Rarity, double> hardPityDropTable, bool shouldShowPity,
        bool enableHyperPity)
    {
        this.droppableAnimals = droppableAnimals;
        this.animalsNeededToDrawHypers = animalsNeededToDrawHypers;
        this.boxRarityDrops = boxRarityDrops;
        this.softPity = softPity;
        this.mediumPity = mediumPity;
        this.hardPity = hardPity;
        this.hyperPity = hyperPity;
        this.smallBoxDropCount = smallBoxDropCount;
        this.bigBoxDropCount = bigBoxDropCount;
        this.megaBoxDropCount = megaBoxDropCount;
        this.softPityDropTable = softPityDropTable;
        this.mediumPityDropTable = mediumPityDropTable;
        this.hardPityDropTable = hardPityDropTable;
        this.shouldShowPity = shouldShowPity;
        this.enableHyperPity = enableHyperPity;
    }

    private static void WriteDropTable(IDataWriter writer, Dictionary<Rarity, double> table) =>
        writer.PutMap(CountWidth.Byte, table, (w, rarity) => w.Put((byte)rarity), (w, chance) => w.Put(chance));

    /// <summary>
    /// The result tells whether the count byte was there, not whether the entries were whole. A
    /// count of 0 therefore gives true with an empty table, and the caller reads on. The table is
    /// replaced in either case.
    /// </summary>
    private static bool TryReadDropTable(IDataReader reader, out Dictionary<Rarity, double> table)
    {
        table = [];
        bool present = reader.TryGetByte(out byte count);
        for (int i = 0; i < count; i++)
        {
            // An entry is stored only when both its halves could be read; a rarity that comes
            // twice keeps the later chance.
            if (reader.TryGetByte(out byte rarity) && reader.TryGetDouble(out double chance))
            {
                table[(Rarity)rarity] = chance;
            }
        }

        return present;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.PutList(CountWidth.Int, droppableAnimals, (w, entry) => w.Put((byte)entry));
        writer.Put(animalsNeededToDrawHypers);
        writer.PutMap(CountWidth.Byte, boxRarityDrops, (w, id) => w.Put(id),
            (w, rarities) => w.PutList(CountWidth.Byte, rarities, (w, rarity) => w.Put((byte)rarity)));
        writer.Put(softPity);
        writer.Put(mediumPity);
        writer.Put(hardPity);
        writer.Put(hyperPity);
        writer.Put(smallBoxDropCount);
        writer.Put(bigBoxDropCount);
        writer.Put(megaBoxDropCount);
        writer.Put(shouldShowPity);
        WriteDropTable(writer, softPityDropTable);
        WriteDropTable(writer, mediumPityDropTable);
        WriteDropTable(writer, hardPityDropTable);
        writer.Put(enableHyperPity);
    }

    public void Deserialize(IDataReader reader)
    {
        droppableAnimals = reader.GetArray(CountWidth.Int, r => (Animal)r.GetByte());
        animalsNeededToDrawHypers = reader.GetUShortOrDefault();

        // Servers may end the record here, or before any of the drop tables.
        if (reader.EndOfData)
        {
            // The remaining fields keep what they held: the initial values in a new object, the
            // earlier ones in an object that is read into again.
            return;
        }

        // From here to shouldShowPity the getters without a default are used, so a record that
        // goes on at all is expected to hold this block whole.
        boxRarityDrops = reader.GetMap(CountWidth.Byte, r => r.GetUShort(), r => r.GetArray(CountWidth.Byte, r => (Rarity)r.GetByte()));
        softPity = reader.GetInt();
        mediumPity = reader.GetInt();
        hardPity = reader.GetInt();
        hyperPity = reader.GetInt();
        smallBoxDropCount = reader.GetInt();
        bigBoxDropCount = reader.GetInt();
        megaBoxDropCount = reader.GetInt();
        shouldShowPity = reader.GetBool();
        // The chain stops at the first missing table. If the record ends after the soft table,
        // that one is filled, the medium one becomes empty, and the hard one and enableHyperPity
        // keep their former values.
        if (TryReadDropTable(reader, out softPityDropTable) && TryReadDropTable(reader, out mediumPityDropTable)
            && TryReadDropTable(reader, out hardPityDropTable))
        {
            enableHyperPity = reader.GetBool();
        }
    }
}
