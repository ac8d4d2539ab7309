namespace Tamblor.Common.Utility;

/// <summary>A random choice in which each item is as likely as its weight.</summary>
public sealed class WeightTable<T>(T defaultItem, IReadOnlyDictionary<T, float> table)
    where T : notnull
{
    private readonly IReadOnlyDictionary<T, float> table = table;
    private readonly T defaultItem = defaultItem;
    private readonly float totalValue = table.Aggregate(0f, (sum, entry) => sum + entry.Value);

    public T DefaultItem => defaultItem;

    public IReadOnlyDictionary<T, float> Table => table;

    /// <summary>The item at <paramref name="value"/> when the weights are laid end to end; past them, the default.</summary>
    public T Evaluate(float value)
    {
        float sum = 0f;
        foreach ((T item, float weight) in table)
        {
            sum += weight;
            if (value < sum)
            {
                return item;
            }
        }

        return defaultItem;
    }

    public T GetRandom(Random? rnd = null) => Evaluate((float)(rnd ?? Random.Shared).NextDouble() * totalValue);
}
