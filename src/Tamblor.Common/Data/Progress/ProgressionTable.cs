namespace Tamblor.Common.Data;

/// <summary>The rules of character progression: what levels cost, where ranks begin and what each star quality adds.</summary>
public sealed class ProgressionTable : ISerializableData
{
    private const int TopRankCeiling = 999999;

    public byte maxLevel;
    public byte maxRank;

    /// <summary>Entry 0 is the cost of going from level 1 to level 2.</summary>
    public List<ushort> upgradeCoins = [];

    /// <inheritdoc cref="upgradeCoins"/>
    public List<ushort> upgradeExp = [];

    /// <summary>Entry 0 is the trophy count at which rank 2 begins.</summary>
    public List<ushort> rankUpTrophies = [];

    public List<float> starQualityStatPercentModifier = [];

    public uint GetNextUpgradeCoins(byte level) => CostFrom(upgradeCoins, level);

    public uint GetNextUpgradeExp(byte level) => CostFrom(upgradeExp, level);

    public byte GetMaxStarQuality() => (byte)starQualityStatPercentModifier.Count;

    public int GetRank(int totalTrophies)
    {
        for (int i = 0; i < rankUpTrophies.Count; i++)
        {
            if (totalTrophies < rankUpTrophies[i])
            {
                return i + 1;
            }
        }

        return maxRank;
    }

    public RankInfo GetRankInfo(int animalTrophies)
    {
        int rank = GetRank(animalTrophies);
        int floor = rankUpTrophies.Take(rank - 1).LastOrDefault();
        bool isMax = rank >= maxRank;
        int ceiling = isMax ? TopRankCeiling : rankUpTrophies[rank - 1];
        return new RankInfo(rank, isMax, animalTrophies - floor, ceiling - floor);
    }

    /// <summary>How many levels an amount of experience pays for.</summary>
    public int GetCanUpgradeBy(ushort experience, byte currentLevel)
    {
        uint left = experience;
        byte level = currentLevel;
        while (level < maxLevel && left >= GetNextUpgradeExp(level))
        {
            left -= GetNextUpgradeExp(level++);
        }

        return level - currentLevel;
    }

    public void Serialize(IDataWriter writer) => Walk(new FieldWalker(writer));

    /// <summary>Reads a table onto this one: the lists read are added after what they already hold.</summary>
    public void Deserialize(IDataReader reader)
    {
        var read = new ProgressionTable();
        read.Walk(new FieldWalker(reader));
        (maxLevel, maxRank) = (read.maxLevel, read.maxRank);
        upgradeCoins.AddRange(read.upgradeCoins);
        upgradeExp.AddRange(read.upgradeExp);
        rankUpTrophies.AddRange(read.rankUpTrophies);
        starQualityStatPercentModifier.AddRange(read.starQualityStatPercentModifier);
    }

    private void Walk(FieldWalker walker)
    {
        var amounts = Codec.List(CountWidth.UShort, Codec.UShort);
        walker.Field(ref maxLevel, Codec.Byte);
        walker.Field(ref maxRank, Codec.Byte);
        walker.Field(ref upgradeCoins, amounts);
        walker.Field(ref upgradeExp, amounts);
        walker.Field(ref rankUpTrophies, amounts);
        walker.Field(ref starQualityStatPercentModifier, Codec.List(CountWidth.Byte, Codec.Float));
    }

    private static uint CostFrom(List<ushort> costs, byte level) => costs[Math.Clamp(level - 1, 0, costs.Count - 1)];
}

/// <summary>A rank, the trophies gained inside it, and how many it spans.</summary>
public readonly record struct RankInfo(int rank, bool isMax, int trophies, int nextTrophies);
