/*
 * Pairs a league with a tier, compared by value and written as two bytes, league first.
 * TrophyRoadData returns the default value for a trophy count below its first league.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A league and a tier within it.</summary>
public record struct TrophyRoadLeague : ISerializableData
{
    public byte league;
    public byte tier;

    public TrophyRoadLeague(byte league, byte tier)
    {
        this.league = league;
        this.tier = tier;
    }

    public static TrophyRoadLeague Max => new(8, 1);

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(league);
        writer.Put(tier);
    }

    public void Deserialize(IDataReader reader)
    {
        league = reader.GetByteOrDefault();
        tier = reader.GetByteOrDefault();
    }
}
