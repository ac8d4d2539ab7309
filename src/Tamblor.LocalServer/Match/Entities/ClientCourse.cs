namespace Tamblor.LocalServer.Match;

/// <summary>
/// Where a person's client has its own player, tick by tick, while a chain of trajectories that it started carries the player. The
/// server runs the same chain a few ticks off, so a step taken where the server's own trajectory has got to would meet other walls:
/// below the surface the banks of a pond stop a player, and above a block nothing does. A person's steps are therefore taken, and their
/// positions reported, where the client's clock has the chain, counted the way that clock counts.
/// </summary>
public sealed class ClientCourse
{
    private static readonly List<float> Clock = [0f];
    private readonly List<Leg> legs = [];
    private int startTick;
    private Vector3 startPosition;

    /// <summary>
    /// The chain begins in <paramref name="tick"/>, after that tick's step, from <paramref name="from"/>; each leg starts where and when
    /// the one before it ends.
    /// </summary>
    public void Start(int tick, Vector3 from, params ReadOnlySpan<(ITrajectoryInstruction<ITransform> Instruction, float Seconds)> chain)
    {
        (startTick, startPosition) = (tick, from);
        legs.Clear();
        foreach ((ITrajectoryInstruction<ITransform> instruction, float seconds) in chain)
        {
            legs.Add(new Leg(instruction, seconds));
        }
    }

    public void Clear() => legs.Clear();

    /// <summary>Moves <paramref name="position"/> to where the chain has it in <paramref name="tick"/>; false when no leg runs then.</summary>
    public bool TryMove(int tick, ref Vector3 position)
    {
        int created = startTick;
        Vector3 from = startPosition;
        foreach (Leg leg in legs)
        {
            // A trajectory first moves in the tick after the one that made it, and its callback makes the next as it ends.
            Vector3 initial = leg.Instruction.SimulateNext(from, from, 0f);
            float endTime = TimeAt(created) + leg.Seconds;
            for (int k = created + 1; ; k++)
            {
                float alpha = leg.Seconds < GameTime.GameTick ? 1f : CommonMath.InverseLerp(endTime - TimeAt(k), leg.Seconds, 0f);
                if (k == tick)
                {
                    position = leg.Instruction.SimulateNext(position, initial, alpha);
                    return true;
                }

                if (alpha >= 1f)
                {
                    (created, from) = (k, leg.Instruction.SimulateNext(from, initial, 1f));
                    break;
                }
            }
        }

        return false;
    }

    /// <summary>How far a trajectory made in tick <paramref name="created"/> has come in tick <paramref name="tick"/> on a client's clock.</summary>
    public static float AlphaAt(int created, int tick, float seconds) =>
        seconds < GameTime.GameTick ? 1f : CommonMath.InverseLerp(TimeAt(created) + seconds - TimeAt(tick), seconds, 0f);

    // The clock as a client keeps it: a running sum of ticks, rounded as it goes.
    private static float TimeAt(int tick)
    {
        lock (Clock)
        {
            while (Clock.Count <= tick)
            {
                Clock.Add(Clock[^1] + GameTime.GameTick);
            }

            return Clock[tick];
        }
    }

    private readonly record struct Leg(ITrajectoryInstruction<ITransform> Instruction, float Seconds);
}
