/*
 * Works out regenerating energy on demand from a stored value and timestamp, so no timer has to
 * run. Cycles counts the whole cycles since the timestamp, ValueAfter turns them into energy
 * capped at max, and Current, IsFull and Consume build on these two. The struct is readonly, so
 * the caller must store what Consume returns.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>Energy that regenerates in cycles, counted from the moment <c>timestamp</c> at which it stood at <c>value</c>.</summary>
public readonly struct UserEnergy
{
    public readonly int value;
    public readonly int max;
    public readonly int regenAmount;
    public readonly int regenCycleDurationMs;
    public readonly DateTime timestamp;

    public UserEnergy(int value, int max, int regenAmount, int regenCycleDurationMs, DateTime timestamp)
    {
        this.value = value;
        this.max = max;
        this.regenAmount = regenAmount;
        this.regenCycleDurationMs = regenCycleDurationMs;
        this.timestamp = timestamp;
    }

    public int Current => ValueAfter(Cycles);

    public bool IsFull => Current == max;

    public TimeSpan TimeUntilRegen
    {
        get
        {
            if (value >= max || regenCycleDurationMs == 0)
            {
                return TimeSpan.Zero;
            }

            var cycle = TimeSpan.FromMilliseconds(regenCycleDurationMs);
            // With 1000 ms cycles and 2500 ms elapsed, this gives 1000 - 500 = 500 ms.
            return cycle - TimeSpan.FromTicks(Math.Max(0, Elapsed.Ticks) % cycle.Ticks);
        }
    }

    public TimeSpan TimeUntilFull
    {
        get
        {
            if (value >= max)
            {
                return TimeSpan.Zero;
            }

            // Rounds the division up: value 3, max 10 and regenAmount 2 give 1 + 6 / 2 = 4 cycles,
            // as three would reach only 9.
            long cyclesNeeded = 1 + (regenAmount == 0 ? 0 : ((long)max - value - 1) / regenAmount);
            return TimeSpan.FromMilliseconds(Math.Max(0, cyclesNeeded * regenCycleDurationMs - ElapsedMs));
        }
    }

    private TimeSpan Elapsed => DateTimeUtility.UtcNow - timestamp;

    private long ElapsedMs => Elapsed.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// A zero duration would divide by zero; it counts as no regeneration.
    /// </summary>
    private long Cycles => regenCycleDurationMs == 0 ? 0 : ElapsedMs / regenCycleDurationMs;

    public static UserEnergy FromNetDataReader(IDataReader reader) =>
        new(reader.GetInt(), reader.GetInt(), reader.GetInt(), reader.GetInt(), reader.GetDateTime());

    /// <summary>The energy left after spending up to <paramref name="amount"/>. The cycle in progress runs on.</summary>
    public UserEnergy Consume(int amount, out int consumed)
    {
        if (amount < 1)
        {
            throw new ArgumentException("Amount must be greater than zero", nameof(amount));
        }

        long cycles = Cycles;
        int current = ValueAfter(cycles);
        consumed = Math.Min(current, amount);
        // The timestamp moves by whole cycles only: after 2500 ms of 1000 ms cycles it moves 2000
        // ms, and the other 500 ms still count.
        return new UserEnergy(current - consumed, max, regenAmount, regenCycleDurationMs,
            timestamp + TimeSpan.FromMilliseconds(cycles * regenCycleDurationMs));
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(value);
        writer.Put(max);
        writer.Put(regenAmount);
        writer.Put(regenCycleDurationMs);
        writer.PutDateTime(timestamp);
    }

    /// <summary>
    /// The sum is a long and is capped before the cast, so a long absence cannot overflow the int.
    /// </summary>
    private int ValueAfter(long cycles) => (int)Math.Min(max, value + regenAmount * cycles);
}
