namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// A player's progress toward the drops that the plain boxes guarantee. Each box of a pity kind adds its drop count to its counter;
/// a box that takes the counter to its threshold holds a character of the best rarity of its table, and the counter starts again,
/// as it does when luck gave that rarity first. The mega box also counts toward a hyper character, once the player owns enough
/// characters to draw one.
/// </summary>
internal sealed class BoxPity
{
    public int Soft { get; set; }

    public int Medium { get; set; }

    public int Hard { get; set; }

    public int Hyper { get; set; }

    public static bool IsEligibleForHyper(Account account, BoxGeneratorConfigUpdate rules) =>
        account.Animals.Count >= rules.animalsNeededToDrawHypers;

    /// <summary>
    /// Counts the opening of a box that drew <paramref name="drawn"/> by luck (or nothing), and says the rarity that the box must
    /// hold in its place, if the player's pity has come due.
    /// </summary>
    public Rarity? Count(ushort boxId, Rarity? drawn, bool hyperEligible, BoxGeneratorConfigUpdate rules)
    {
        var due = boxId switch
        {
            ChestItem.ZEPHOR_CHEST => Step(Soft, rules.smallBoxDropCount, rules.softPity, rules.softPityDropTable, drawn, value => Soft = value),
            ChestItem.BIG_CHEST => Step(Medium, rules.bigBoxDropCount, rules.mediumPity, rules.mediumPityDropTable, drawn, value => Medium = value),
            ChestItem.MEGA_CHEST => Step(Hard, rules.megaBoxDropCount, rules.hardPity, rules.hardPityDropTable, drawn, value => Hard = value),
            _ => null,
        };
        if (boxId != ChestItem.MEGA_CHEST || !rules.enableHyperPity || !hyperEligible)
        {
            return due;
        }

        Hyper += rules.megaBoxDropCount;
        if (drawn == Rarity.Hyper || Hyper >= rules.hyperPity)
        {
            Hyper = 0;
            return Rarity.Hyper;
        }

        return due;
    }

    public void Write(IDataWriter writer)
    {
        writer.Put(Soft);
        writer.Put(Medium);
        writer.Put(Hard);
        writer.Put(Hyper);
    }

    public BoxPity Copy() => (BoxPity)MemberwiseClone();

    public bool SameAs(BoxPity other) => (Soft, Medium, Hard, Hyper) == (other.Soft, other.Medium, other.Hard, other.Hyper);

    private static Rarity? Step(int counter, int step, int threshold, Dictionary<Rarity, double> table, Rarity? drawn, Action<int> set)
    {
        if (threshold <= 0 || table.Count == 0)
        {
            return null;
        }

        var best = table.Keys.Last();
        counter += step;
        if (drawn >= best)
        {
            set(0);
            return null;
        }

        set(counter >= threshold ? 0 : counter);
        return counter >= threshold ? best : null;
    }
}
