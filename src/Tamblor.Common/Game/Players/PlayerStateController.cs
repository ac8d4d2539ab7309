namespace Tamblor.Common.Game.Player;

/// <summary>
/// Turns a player's modifiers into state flags and reports the changes, sets before releases. A flag is reported as released whenever
/// a modifier that held it ends, even if another still holds it.
/// </summary>
public sealed class PlayerStateController(Action<PlayerState, IEffectInstigator<IEntity>?> onSet, Action<PlayerState> onUnset)
{
    // Both queues start with room for this many and double before they fill.
    private const int InitialCapacity = 32;

    private static readonly PlayerState[] allStates = [.. Enum.GetValues<PlayerState>().Where(state => state != PlayerState.None)];

    private PlayerStateModifier?[] added = new PlayerStateModifier?[InitialCapacity];
    private PlayerStateModifier?[] running = new PlayerStateModifier?[InitialCapacity];
    private int addedCount;
    private int runningCount;

    // Queues, because a callback may add a modifier and so evaluate again while these are being reported.
    private readonly Queue<(PlayerState Flag, IEffectInstigator<IEntity>? Instigator)> setStates = new();
    private readonly Queue<PlayerState> unsetStates = new();

    public PlayerState Current
    {
        get
        {
            PlayerState current = PlayerState.None;
            for (int i = 0; i < runningCount; i++)
            {
                current |= running[i]!.state;
            }

            return current;
        }
    }

    /// <summary>Queues a modifier for the next <see cref="EvaluateBehaviors"/>.</summary>
    public void AddModifier(PlayerStateModifier modifier) => Append(ref added, ref addedCount, modifier);

    internal int QueueCapacity => added.Length;

    internal int RunningCapacity => running.Length;

    public void EvaluateBehaviors()
    {
        EndFinished();
        StartAdded();
        while (setStates.TryDequeue(out var set))
        {
            onSet(set.Flag, set.Instigator);
        }

        while (unsetStates.TryDequeue(out PlayerState flag))
        {
            onUnset(flag);
        }
    }

    /// <summary>Forgets every modifier without reporting anything.</summary>
    public void Clear()
    {
        Array.Clear(added, 0, addedCount);
        Array.Clear(running, 0, runningCount);
        addedCount = runningCount = 0;
    }

    private static void Append(ref PlayerStateModifier?[] modifiers, ref int count, PlayerStateModifier modifier)
    {
        if (count + 1 >= modifiers.Length)
        {
            Array.Resize(ref modifiers, modifiers.Length * 2);
        }

        modifiers[count++] = modifier;
    }

    private void EndFinished()
    {
        for (int i = 0; i < runningCount;)
        {
            PlayerStateModifier modifier = running[i]!;
            if (!modifier.Evaluate())
            {
                i++;
                continue;
            }

            foreach (PlayerState flag in allStates)
            {
                if ((modifier.state & flag) != 0)
                {
                    unsetStates.Enqueue(flag);
                }
            }

            running[i] = running[--runningCount];
            running[runningCount] = null;
        }
    }

    private void StartAdded()
    {
        for (int i = 0; i < addedCount; i++)
        {
            PlayerStateModifier modifier = added[i]!;
            added[i] = null;
            if (modifier.Evaluate())
            {
                continue;
            }

            PlayerState gained = modifier.state & ~Current;
            foreach (PlayerState flag in allStates)
            {
                if ((gained & flag) != 0)
                {
                    setStates.Enqueue((flag, modifier.instigator));
                }
            }

            Append(ref running, ref runningCount, modifier);
        }

        addedCount = 0;
    }
}
