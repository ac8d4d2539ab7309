/*
 * Collects modifiers in a waiting array and lets them count only once EvaluateBehaviors runs. That
 * call first drops finished modifiers from the running array, then moves the waiting ones in,
 * queueing the flag changes that each pass finds. Both arrays are settled before the queues are
 * drained into the two callbacks, so a callback reads the new Current. The owner has to keep
 * calling it, since expiry is noticed nowhere else here.
 */
namespace Tamblor.Common.Game.Player;

/// <summary>
/// Turns a player's modifiers into state flags and reports the changes, sets before releases. A flag is reported as released whenever
/// a modifier that held it ends, even if another still holds it.
/// </summary>
public sealed class PlayerStateController
{
    // Both arrays start with room for this many and double before they fill.
    private const int InitialCapacity = 32;

    /// <summary>
    /// Ascending by value, which is the order in which one modifier's flags are queued. None is
    /// left out because it has no bit to test.
    /// </summary>
    private static readonly List<PlayerState> _allStates = [.. Enum.GetValues<PlayerState>().Where(state => state != PlayerState.None)];

    private readonly Action<PlayerState, IEffectInstigator<IEntity>?> OnStateSet;
    private readonly Action<PlayerState> OnStateUnset;

    private PlayerStateModifier?[] _new = new PlayerStateModifier?[InitialCapacity];
    private PlayerStateModifier?[] _running = new PlayerStateModifier?[InitialCapacity];
    private int _newCount;
    private int _runningCount;

    // Queues, because a callback may add a modifier and so evaluate again while these are being reported.
    private readonly Queue<(PlayerState Flag, IEffectInstigator<IEntity>? Instigator)> setStates = new();
    private readonly Queue<PlayerState> unsetStates = new();

    private bool inClear;

    public PlayerStateController(Action<PlayerState, IEffectInstigator<IEntity>?> onSet, Action<PlayerState> onUnset)
    {
        OnStateSet = onSet;
        OnStateUnset = onUnset;
    }

    /// <summary>
    /// Rebuilt from the running modifiers on each read, so a waiting modifier does not count yet
    /// and an invalidated one counts until the next evaluation. Stunned (2) and Phasing (4) running
    /// together give 6.
    /// </summary>
    public PlayerState Current
    {
        get
        {
            PlayerState current = PlayerState.None;
            for (int i = 0; i < _runningCount; i++)
            {
                current |= _running[i]!.state;
            }

            return current;
        }
    }

    /// <summary>Queues a modifier for the next <see cref="EvaluateBehaviors"/>.</summary>
    public void AddModifier(PlayerStateModifier modifier)
    {
        if (inClear)
        {
            throw new InvalidOperationException(
                "WHILE CLEARING -> State modifier side effect spill-over. The callback for when a modifier is removed cascaded into adding a "
                + "new modifier. This is not allowed. The modifier that caused this is " + modifier.GetType().Name);
        }

        Append(ref _new, ref _newCount, modifier);
    }

    internal int QueueCapacity => _new.Length;

    internal int RunningCapacity => _running.Length;

    public void EvaluateBehaviors()
    {
        EndFinished();
        StartAdded();
        while (setStates.TryDequeue(out var set))
        {
            OnStateSet(set.Flag, set.Instigator);
        }

        while (unsetStates.TryDequeue(out PlayerState flag))
        {
            OnStateUnset(flag);
        }
    }

    /// <summary>Forgets every modifier without reporting anything.</summary>
    public void Clear()
    {
        inClear = true;
        Array.Clear(_new, 0, _newCount);
        Array.Clear(_running, 0, _runningCount);
        _newCount = _runningCount = 0;
        inClear = false;
    }

    private static void Append(ref PlayerStateModifier?[] modifiers, ref int count, PlayerStateModifier modifier)
    {
        // Grows one short of full: with 32 slots, the append that finds a count of 31 doubles the
        // array to 64 first.
        if (count + 1 >= modifiers.Length)
        {
            Array.Resize(ref modifiers, modifiers.Length * 2);
        }

        modifiers[count++] = modifier;
    }

    private void EndFinished()
    {
        for (int i = 0; i < _runningCount;)
        {
            PlayerStateModifier modifier = _running[i]!;
            if (!modifier.Evaluate())
            {
                i++;
                continue;
            }

            foreach (PlayerState flag in _allStates)
            {
                if ((modifier.state & flag) != 0)
                {
                    unsetStates.Enqueue(flag);
                }
            }

            // The last modifier fills the gap, and i stays put so that it is examined next. The
            // running order is therefore not kept.
            _running[i] = _running[--_runningCount];
            _running[_runningCount] = null;
        }
    }

    private void StartAdded()
    {
        for (int i = 0; i < _newCount; i++)
        {
            PlayerStateModifier modifier = _new[i]!;
            _new[i] = null;
            // One that was invalidated or expired while waiting never starts, so neither a set nor
            // a release is reported for it.
            if (modifier.Evaluate())
            {
                continue;
            }

            // Current already includes modifiers started earlier in this loop, so two new ones
            // with Stunned queue it once, with the first one's instigator. While Stunned (2) is
            // running, a modifier of 6 gains only 4.
            PlayerState gained = modifier.state & ~Current;
            foreach (PlayerState flag in _allStates)
            {
                if ((gained & flag) != 0)
                {
                    setStates.Enqueue((flag, modifier.instigator));
                }
            }

            Append(ref _running, ref _runningCount, modifier);
        }

        _newCount = 0;
    }
}
