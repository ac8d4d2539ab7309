namespace Tamblor.Common.Utility;

/// <summary>A random choice in which each item is as likely as its weight.</summary>
public sealed class WeightTable<T>(T defaultItem, IReadOnlyDictionary<T, float> table)
    where T : notnull
{
    private readonly float totalValue = table.Aggregate(0f, (sum, entry) => sum + entry.Value);

    public T DefaultItem { get; } = defaultItem;

    public IReadOnlyDictionary<T, float> Table { get; } = table;

    /// <summary>The item at <paramref name="value"/> when the weights are laid end to end; past them, the default.</summary>
    public T Evaluate(float value)
    {
        float sum = 0f;
        foreach ((T item, float weight) in Table)
        {
            sum += weight;
            if (value < sum)
            {
                return item;
            }
        }

        return DefaultItem;
    }

    public T GetRandom(Random? rnd = null) => Evaluate((float)(rnd ?? Random.Shared).NextDouble() * totalValue);
}
