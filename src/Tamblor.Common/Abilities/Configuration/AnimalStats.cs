/*
 * Carries one character's speed and per-level stats through a writer and back. Both methods must
 * keep the same field order, because nothing written says which array comes next.
 */
namespace Tamblor.Common.Utility;

/// <summary>A character's speed in cells a second, and its stats at each level, level 1 first.</summary>
public sealed class AnimalStats : ISerializableData
{
    public float baseSpeed;
    public ushort[] meleeDamage = [];
    public ushort[] bombDamage = [];
    public ushort[] health = [];

    public void Serialize(IDataWriter writer)
    {
        writer.Put(baseSpeed);
        PutLevels(meleeDamage);
        PutLevels(bombDamage);
        PutLevels(health);

        // Each array is written with its own byte-wide count, so the three need not be equally
        // long.
        void PutLevels(ushort[] levels) => writer.PutList(CountWidth.Byte, levels, static (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        baseSpeed = reader.GetFloat();
        meleeDamage = GetLevels();
        bombDamage = GetLevels();
        health = GetLevels();

        ushort[] GetLevels() => reader.GetArray(CountWidth.Byte, static r => r.GetUShort());
    }
}
