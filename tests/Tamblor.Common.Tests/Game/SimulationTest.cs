/*
 * Drives the static clock, trajectory engine and dynamic actions by hand, so that tests advance
 * simulated time tick by tick. The constructor empties what an earlier test left in that static
 * state, and Tick then moves everything on in one fixed order. TicksUntil repeats single ticks
 * until a condition holds. FakePlayer and TracedEffect log what happens to them as strings, which
 * lets a test assert the order of events as well as the outcome.
 */
namespace Tamblor.Common.Tests;

/// <summary>Gives each test a clean clock, scheduler and trajectory engine, and a player to try them on.</summary>
public abstract class SimulationTest
{
    protected SimulationTest()
    {
        GameTime.TickRate = GameTime.DefaultTickRate;
        DynamicAction.InvalidateAll();
        Trajectory.Clear();
        Tick();
        GameTime.Start();
    }

    protected FakePlayer Player { get; } = new();

    protected static void Tick(int count = 1, Ability? ability = null)
    {
        for (int i = 0; i < count; i++)
        {
            // The clock moves first, so the actions and the ability receive the number of the tick
            // that has just begun.
            GameTime.Update();
            Trajectory.Update();
            DynamicAction.Update(GameTime.GameTick);
            ability?.Update(GameTime.GameTick);
        }
    }

    protected static int TicksUntil(Func<bool> done, Ability? ability = null)
    {
        // The condition is tested before each tick: one that already holds returns 0, and one
        // first met by the third tick returns 3. It may still be met on tick 1000; after that the
        // assertion fails instead of looping on.
        int ticks = 0;
        for (; !done(); ticks++)
        {
            Assert.True(ticks < 1000, "It never happened");
            Tick(1, ability);
        }

        return ticks;
    }
}

/// <summary>A player that records the changes of its state.</summary>
public sealed class FakePlayer : IPlayerEntity
{
    public FakePlayer() => States = new((flag, _) => Changes.Add($"+{flag}"), flag => Changes.Add($"-{flag}"));

    public PlayerStateController States { get; }

    public List<string> Changes { get; } = [];

    public ushort id => 1;

    public Vector3 Position { get; set; }

    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public float LogicalScale => 1f;

    public bool CanMove => !this.HasState(PlayerState.Stunned | PlayerState.Immobilized);

    public Action<IEntity?, float>? OnDamageTaken { get; set; }

    public Action<IEntity>? OnDied { get; set; }

    public PlayerState State => States.Current;

    public PlayerStateModifier AddPlayerStateModifier(PlayerState state, IEffectInstigator<IEntity>? source) =>
        Start(new PlayerStateModifier(state, source));

    public PlayerStateModifier AddPlayerStateModifier(PlayerState state, float duration, IEffectInstigator<IEntity>? source) =>
        Start(new PlayerDurationStateModifier(state, duration, source));

    /// <summary>
    /// Evaluates behaviours in the same call, without waiting for a tick, and returns the modifier
    /// so that the test can keep hold of it.
    /// </summary>
    private PlayerStateModifier Start(PlayerStateModifier modifier)
    {
        States.AddModifier(modifier);
        States.EvaluateBehaviors();
        return modifier;
    }
}

/// <summary>A side effect that writes down when it is applied and undone.</summary>
public sealed class TracedEffect(List<string> trace) : ISideEffect
{
    public void Apply() => trace.Add("apply");

    public void Undo() => trace.Add("undo");
}
