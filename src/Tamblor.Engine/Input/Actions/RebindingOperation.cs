/*
 * Runs one interactive rebind at a time, with InputSystem.Rebinding as the shared slot that marks
 * the running operation. Callers set options, then call Start; InputSystem passes newly pressed
 * controls to Offer and calls Update at the end of each frame. Offer picks a candidate or cancels,
 * and Update writes the override once the settle time is over.
 */
namespace Tamblor.Engine;

/// <summary>Waits for the player to press a control and binds it. Actions hear no presses meanwhile.</summary>
public sealed class RebindingOperation : IDisposable
{
    private readonly List<string> excluded = [];
    /// <summary>
    /// Null means every binding that is neither a composite head nor a part.
    /// </summary>
    private readonly int? bindingIndex;
    private string? cancelPath;
    private float settleSeconds;
    /// <summary>
    /// A moment on the Time.UnscaledNow clock, meaningful only once SelectedControl is set.
    /// </summary>
    private float settledAt;
    private Action<RebindingOperation>? completed;
    private Action<RebindingOperation>? canceled;

    internal RebindingOperation(InputAction action, int? bindingIndex)
    {
        Action = action;
        this.bindingIndex = bindingIndex;
    }

    public InputAction Action { get; }

    public InputControl? SelectedControl { get; private set; }

    /// <summary>The kind of control that is asked for. Every control here can act as a button.</summary>
    public string ExpectedControlType => "Button";

    public bool IsRunning => InputSystem.Rebinding == this;

    public RebindingOperation WithControlsExcluding(params IEnumerable<string> paths)
    {
        excluded.AddRange(paths);
        return this;
    }

    public RebindingOperation WithCancelingThrough(string path)
    {
        cancelPath = path;
        return this;
    }

    /// <summary>After a first match, gives a more strongly pressed control this long to take its place.</summary>
    public RebindingOperation OnMatchWaitForAnother(float seconds)
    {
        settleSeconds = seconds;
        return this;
    }

    public RebindingOperation OnComplete(Action<RebindingOperation> callback)
    {
        completed = callback;
        return this;
    }

    public RebindingOperation OnCancel(Action<RebindingOperation> callback)
    {
        canceled = callback;
        return this;
    }

    public RebindingOperation Start()
    {
        // The running operation is cancelled, with its callback, before this one takes the slot.
        // Restarting a running operation therefore calls its own cancel callback too.
        InputSystem.Rebinding?.Cancel();
        SelectedControl = null;
        InputSystem.Rebinding = this;
        return this;
    }

    public void Cancel()
    {
        if (IsRunning)
        {
            // The slot is freed before the callback, so the callback sees IsRunning as false and
            // can start another operation.
            Dispose();
            canceled.InvokeEach(this);
        }
    }

    /// <summary>Stops waiting without calling back.</summary>
    public void Dispose()
    {
        if (IsRunning)
        {
            InputSystem.Rebinding = null;
        }
    }

    internal void Offer(InputControl control)
    {
        // Tested before the exclusions, so a cancelling control works even when it is also
        // excluded.
        if (cancelPath is not null && ControlPath.Matches(cancelPath, control))
        {
            Cancel();
        }
        else if (!excluded.Exists(path => ControlPath.Matches(path, control)))
        {
            if (SelectedControl is null)
            {
                SelectedControl = control;
                // Set by the first match only; a stronger control does not extend the wait. With 0
                // seconds, the Update of the same frame completes.
                settledAt = Time.UnscaledNow + settleSeconds;
            }
            else if (SelectedControl.IsPressed && control.Value > SelectedControl.Value)
            {
                SelectedControl = control;
            }
        }
    }

    internal void Update()
    {
        if (SelectedControl is null || Time.UnscaledNow < settledAt)
        {
            return;
        }

        Dispose();
        foreach (var (index, binding) in Action.Bindings.Index())
        {
            if (bindingIndex is null ? !binding.IsComposite && !binding.IsPartOfComposite : index == bindingIndex)
            {
                Action.ApplyBindingOverride(index, ControlPath.ToBindingPath(SelectedControl));
            }
        }

        completed.InvokeEach(this);
    }
}
