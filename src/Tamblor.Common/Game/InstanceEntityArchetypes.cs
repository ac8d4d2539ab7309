/*
 * Carries two tables, each as a pair of parallel arrays in which a count belongs to the kind at
 * the same index. Both go through the generic Write and Read, entities before abilities, and the
 * two directions must keep that order.
 */
namespace Tamblor.Common.Game;

/// <summary>How many entities and abilities of each kind a match will show, so that their visuals can be pooled beforehand.</summary>
public sealed class InstanceEntityArchetypes(EntityType[] entities, ushort[] entitiesCount, AbilityType[] abilities, ushort[] abilityCounts)
    : ISerializableData
{
    public EntityType[] Entities = entities;
    public ushort[] EntitiesCount = entitiesCount;
    public AbilityType[] Abilities = abilities;
    public ushort[] AbilityCounts = abilityCounts;

    public InstanceEntityArchetypes() : this([], [], [], [])
    {
    }

    public void Serialize(IDataWriter writer)
    {
        Write(writer, Entities, EntitiesCount, type => (ushort)type);
        Write(writer, Abilities, AbilityCounts, type => (ushort)type);
    }

    public void Deserialize(IDataReader reader)
    {
        (Entities, EntitiesCount) = Read(reader, code => (EntityType)code);
        (Abilities, AbilityCounts) = Read(reader, code => (AbilityType)code);
    }

    private static void Write<T>(IDataWriter writer, T[] kinds, ushort[] counts, Func<T, ushort> encode)
    {
        // Only the number of kinds is sent, so counts must be at least as long; a shorter array
        // throws partway through the rows.
        writer.PutCount(CountWidth.UShort, kinds.Length);
        for (int i = 0; i < kinds.Length; i++)
        {
            writer.Put(encode(kinds[i]));
            writer.Put(counts[i]);
        }
    }

    private static (T[] Kinds, ushort[] Counts) Read<T>(IDataReader reader, Func<ushort, T> decode)
    {
        // Tuple members are evaluated left to right, so the kind is read before its count, as
        // Write puts them.
        var rows = reader.GetArray(CountWidth.UShort, r => (Kind: decode(r.GetUShort()), Count: r.GetUShort()));
        return ([.. rows.Select(row => row.Kind)], [.. rows.Select(row => row.Count)]);
    }
}
