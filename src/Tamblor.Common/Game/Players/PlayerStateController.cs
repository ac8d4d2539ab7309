namespace Tamblor.Common.Game.Player;

/// <summary>
/// Turns a player's modifiers into state flags and reports the changes, sets before releases. A flag is reported as released whenever
/// a modifier that held it ends, even if another still holds it.
/// </summary>
public sealed class PlayerStateController(Action<PlayerState, IEffectInstigator<IEntity>?> onSet, Action<PlayerState> onUnset)
{
    private static readonly PlayerState[] allStates = [.. Enum.GetValues<PlayerState>().Where(state => state != PlayerState.None)];

    private readonly List<PlayerStateModifier> added = [];
    private readonly List<PlayerStateModifier> running = [];

    // Queues, because a callback may add a modifier and so evaluate again while these are being reported.
    private readonly Queue<(PlayerState Flag, IEffectInstigator<IEntity>? Instigator)> setStates = new();
    private readonly Queue<PlayerState> unsetStates = new();

    public PlayerState Current
    {
        get
        {
            PlayerState current = PlayerState.None;
            foreach (PlayerStateModifier modifier in running)
            {
                current |= modifier.state;
            }

            return current;
        }
    }

    /// <summary>Queues a modifier for the next <see cref="EvaluateBehaviors"/>.</summary>
    public void AddModifier(PlayerStateModifier modifier) => added.Add(modifier);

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
        added.Clear();
        running.Clear();
    }

    private void EndFinished()
    {
        for (int i = 0; i < running.Count;)
        {
            if (!running[i].Evaluate())
            {
                i++;
                continue;
            }

            foreach (PlayerState flag in allStates)
            {
                if ((running[i].state & flag) != 0)
                {
                    unsetStates.Enqueue(flag);
                }
            }

            running[i] = running[^1];
            running.RemoveAt(running.Count - 1);
        }
    }

    private void StartAdded()
    {
        foreach (PlayerStateModifier modifier in added)
        {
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

            running.Add(modifier);
        }

        added.Clear();
    }
}
