/*
 * Keeps a running pair of required and completed steps: Require and Done build deltas, and Step
 * adds one to the pair and then checks whether anything is left.
 */
namespace Tamblor.Client.UI;

/// <summary>Counts steps done against steps required.</summary>
public sealed class ProgressObject(ProgressObject.State state)
{
    public State state = state;

    /// <summary>Raised by every step after which nothing is outstanding.</summary>
    public event GlobalEventSystem.BaseDelegate? onFinished;

    public static State Done(int count) => new(0, count);

    public static State Require(int count) => new(count, 0);

    /// <summary>
    /// The cast keeps the fraction: 1 step of 4 gives 0.25, where integer division would give 0.
    /// </summary>
    public float GetProgressValue() => (float)state.currentStep / state.totalSteps;

    public void Step(State add)
    {
        state = new State(state.totalSteps + add.totalSteps, state.currentStep + add.currentStep);
        if (state.currentStep >= state.totalSteps)
        {
            onFinished?.Invoke();
        }
    }

    public readonly record struct State(int totalSteps, int currentStep);
}
