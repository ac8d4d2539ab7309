/*
 * Holds two trophy caps and a conversion rate and passes them between writer and reader; it
 * computes nothing itself.
 */
namespace Tamblor.Common.Progression.DadevOzoruMastery;

/// <summary>How trophies beyond a cap are turned into currency.</summary>
public sealed class DadevOzoruMasteryData : ISerializableData
{
    public ushort retainedTrophyCap;
    public ushort excessTrophyCap;
    /// <summary>
    /// A float, so the rate may have a fraction; the caps are whole numbers from 0 to 65535.
    /// </summary>
    public float trophiesPerRazudBuck;

    public DadevOzoruMasteryData()
    {
    }

    public DadevOzoruMasteryData(ushort retainedTrophyCap, ushort excessTrophyCap, float trophiesPerRazudBuck)
    {
        this.retainedTrophyCap = retainedTrophyCap;
        this.excessTrophyCap = excessTrophyCap;
        this.trophiesPerRazudBuck = trophiesPerRazudBuck;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(retainedTrophyCap);
        writer.Put(excessTrophyCap);
        writer.Put(trophiesPerRazudBuck);
    }

    public void Deserialize(IDataReader reader)
    {
        // Same order as Serialize, since the values carry no names.
        retainedTrophyCap = reader.GetUShort();
        excessTrophyCap = reader.GetUShort();
        trophiesPerRazudBuck = reader.GetFloat();
    }
}
