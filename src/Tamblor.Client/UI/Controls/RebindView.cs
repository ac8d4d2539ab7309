/*
 * Lets a player change one binding of an input action, named by m_Action and m_BindingId, which
 * ResolveActionAndBinding turns into an index. StartInteractiveRebind picks the binding, or the
 * first part of a composite, and PerformInteractiveRebind waits for input. Complete then accepts
 * the control and moves on to the next part, or restores the old override and asks again when the
 * control is taken. Cancelling, completing and disabling the row all end in EndRebind, which
 * clears m_RebindOperation. Enabled rows share a static list and a single subscription to
 * InputSystem.BindingsChanged.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>One row of a controls page: it shows a binding, asks for a control that no other action uses, and resets it.</summary>
public sealed class RebindView : CanvasBehaviour
{
    private const string CancelPath = "<Keyboard>/escape";

    /// <summary>
    /// Control names without their device; PerformInteractiveRebind puts the keyboard prefix before
    /// each, so "tab" is excluded as "&lt;Keyboard&gt;/tab".
    /// </summary>
    private static readonly string[] ReservedKeys =
    [
        "alt", "leftAlt", "rightAlt", "ctrl", "application", "leftCtrl", "rightCtrl", "leftWindows", "enter", "tab", "printScreen",
        "scrollLock", "break", "insert", "delete", "home", "end", "pageUp", "pageDown", "shift", "leftShift", "rightShift", "capsLock",
        "backspace",
    ];

    /// <summary>The enabled rows, while there are any; the first to be enabled listens for changed bindings for all.</summary>
    private static List<RebindView>? s_RebindActionUIs;

    private InputAction? m_Action;
    private string m_BindingId = "";
    private DisplayStringOptions m_DisplayStringOptions;
    private SmartText? m_ActionLabel;
    private SmartText? m_BindingText;
    private SmartText? m_RebindText;
    private SceneObject? m_RebindOverlay;
    private RebindingOperation? m_RebindOperation;

    public InputAction? actionReference { get => m_Action; set => Refresh(ref m_Action, value); }

    /// <summary>The binding's id as text. That of a composite stands for all of its parts.</summary>
    public string bindingId { get => m_BindingId; set => Refresh(ref m_BindingId, value); }

    public DisplayStringOptions displayStringOptions { get => m_DisplayStringOptions; set => Refresh(ref m_DisplayStringOptions, value); }

    public SmartText? actionLabel { get => m_ActionLabel; set => Refresh(ref m_ActionLabel, value); }

    public SmartText? bindingText { get => m_BindingText; set => Refresh(ref m_BindingText, value); }

    public SmartText? rebindPrompt { get => m_RebindText; set => m_RebindText = value; }

    /// <summary>Shown while it waits for input.</summary>
    public SceneObject? rebindOverlay { get => m_RebindOverlay; set => m_RebindOverlay = value; }

    public RebindingOperation? ongoingRebind => m_RebindOperation;

    /// <summary>
    /// The index is -1 whenever this returns false. A missing action or an empty id fails quietly,
    /// while an id that matches no binding is logged as an error.
    /// </summary>
    public bool ResolveActionAndBinding([NotNullWhen(true)] out InputAction? action, out int bindingIndex)
    {
        (action, bindingIndex) = (m_Action, -1);
        if (action is null || m_BindingId.Length == 0)
        {
            return false;
        }

        // An id that is no GUID at all is reported like one that names no binding.
        var parsed = Guid.TryParse(m_BindingId, out var id);
        bindingIndex = parsed ? action.Bindings.ToList().FindIndex(binding => binding.Id == id) : -1;
        if (bindingIndex < 0)
        {
            GameLog.Error($"Cannot find binding with ID '{(parsed ? id.ToString() : m_BindingId)}' on '{action}'");
            return false;
        }

        return true;
    }

    public void UpdateActionLabel() => actionLabel?.LocalizedText = actionReference?.Name ?? "";

    /// <summary>Shows the binding whose id, written in lower case with hyphens, is exactly <see cref="bindingId"/>.</summary>
    public void UpdateBindingDisplay() => bindingText?.LocalizedText =
        actionReference?.Bindings.ToList().FindIndex(binding => binding.Id.ToString() == bindingId) is >= 0 and var index
            ? actionReference.GetBindingDisplayString(index, displayStringOptions)
            : "";

    public void ResetToDefault()
    {
        if (!ResolveActionAndBinding(out var action, out var index))
        {
            return;
        }

        // The parts of a composite follow it in the list, so the loop starts one past it and stops
        // at the first binding that is not a part. With a composite at 0 and parts at 1 to 4,
        // overrides 1 to 4 are removed and index 5 ends the loop.
        if (action.Bindings[index].IsComposite)
        {
            while (IsPart(action, ++index))
            {
                action.RemoveBindingOverride(index);
            }
        }
        else
        {
            action.RemoveBindingOverride(index);
        }

        UpdateBindingDisplay();
    }

    public void StartInteractiveRebind()
    {
        if (!ResolveActionAndBinding(out var action, out var index))
        {
            return;
        }

        if (!action.Bindings[index].IsComposite)
        {
            PerformInteractiveRebind(action, index, allCompositeParts: false);
        }
        else if (IsPart(action, index + 1))
        {
            // The composite itself is never listened for: its first part is, and Complete goes on
            // to the others. A composite without parts starts nothing.
            PerformInteractiveRebind(action, index + 1, allCompositeParts: true);
        }
    }

    protected override void WhenEnabled()
    {
        s_RebindActionUIs ??= [];
        s_RebindActionUIs.Add(this);
        // OnActionChange is static and walks the whole list, so a subscription for each row would
        // refresh all of them several times per change.
        if (s_RebindActionUIs.Count == 1)
        {
            InputSystem.BindingsChanged += OnActionChange;
        }

        // The binding may have changed while the row was hidden.
        UpdateBindingDisplay();
    }

    protected override void WhenDisabled()
    {
        if (m_RebindOperation is not null)
        {
            EndRebind();
        }

        s_RebindActionUIs?.Remove(this);
        // The last row to leave unsubscribes and drops the list, so the next row to be enabled
        // makes the count 1 again and subscribes anew.
        if (s_RebindActionUIs is [])
        {
            InputSystem.BindingsChanged -= OnActionChange;
            s_RebindActionUIs = null;
        }
    }

    /// <summary>Refreshes every enabled row whose action is the changed one, or shares its map or its asset.</summary>
    private static void OnActionChange(InputAction changed)
    {
        var (map, asset) = (changed.Map, changed.Map?.Asset);
        // Walks a copy, so the list may change during the loop.
        foreach (var view in s_RebindActionUIs?.ToArray() ?? [])
        {
            var action = view.m_Action;
            if (action == changed || (map is not null && action?.Map == map) || (asset is not null && action?.Map?.Asset == asset))
            {
                view.UpdateBindingDisplay();
            }
        }
    }

    private static bool IsPart(InputAction action, int index) => index < action.Bindings.Count && action.Bindings[index].IsPartOfComposite;

    /// <summary>
    /// Looks for the binding's effective path among the other actions of the same map, told apart
    /// by name. When parts are bound in turn it also looks at the earlier ones: with the composite
    /// at 0 and part 3 just bound, Take and Skip leave parts 1 and 2. An action without a map has
    /// only those parts to clash with.
    /// </summary>
    private static bool IsAlreadyBinded(InputAction action, int bindingIndex, bool allCompositeParts)
    {
        var others = (action.Map?.Actions ?? []).Where(other => other.Name != action.Name).SelectMany(other => other.Bindings);
        var earlierParts = allCompositeParts ? action.Bindings.Take(bindingIndex).Skip(1) : [];
        return others.Concat(earlierParts).Any(binding => binding.EffectivePath == action.Bindings[bindingIndex].EffectivePath);
    }

    private void PerformInteractiveRebind(InputAction action, int bindingIndex, bool allCompositeParts)
    {
        m_RebindOperation?.Cancel();
        GameLog.Info("Performing interactive rebind...");
        // Read before the operation starts, since Complete needs the override that was there
        // before the player's choice.
        var previous = action.Bindings[bindingIndex].OverridePath;
        m_RebindOperation = action.PerformInteractiveRebinding(bindingIndex)
            .WithControlsExcluding(ReservedKeys.Select(key => "<Keyboard>/" + key))
            .WithCancelingThrough(CancelPath)
            .OnCancel(_ =>
            {
                GameLog.Info("Rebind Canceled");
                EndRebind();
            })
            .OnComplete(operation => Complete(operation, bindingIndex, allCompositeParts, previous))
            .Start();
        // Comes after Start because the prompt needs the operation's expected control type.
        Prompt(action.Bindings[bindingIndex], m_RebindOperation.ExpectedControlType);
    }

    private void Prompt(InputBinding binding, string controlType)
    {
        m_RebindOverlay?.SetActive(true);
        // For a part named "up" and the control type "Button" this reads: Binding 'up'. Waiting
        // for Button input...
        m_RebindText?.LocalizedText = (binding.IsPartOfComposite ? $"Binding '{binding.Name}'. " : "")
            + (controlType.Length == 0 ? "Waiting for input..." : $"Waiting for {controlType} input...");
        // With neither an overlay nor a prompt, the row's own binding text says that it waits;
        // UpdateBindingDisplay in EndRebind writes the binding back.
        if (m_RebindOverlay is null && m_RebindText is null)
        {
            bindingText?.LocalizedText = "<Waiting...>";
        }
    }

    private void Complete(RebindingOperation operation, int bindingIndex, bool allCompositeParts, string? previous)
    {
        var action = operation.Action;
        GameLog.Info("Rebind Complete, binded " + operation.SelectedControl?.Path);
        if (IsAlreadyBinded(action, bindingIndex, allCompositeParts))
        {
            // Back to what the player had: the default may be another action's by now.
            action.ApplyBindingOverride(bindingIndex, previous);
            // Must come before the next request, which stores its operation in the same field:
            // ending afterwards would dispose the new one. The same binding is then asked for
            // again, until a free control is chosen or the player cancels.
            EndRebind();
            PerformInteractiveRebind(action, bindingIndex, allCompositeParts);
            return;
        }

        GameLog.Info("Not binded");
        EndRebind();
        // Parts are bound one operation at a time, in list order. Cancelling at a later part
        // leaves the earlier ones as they were just bound.
        if (allCompositeParts && IsPart(action, bindingIndex + 1))
        {
            PerformInteractiveRebind(action, bindingIndex + 1, allCompositeParts);
        }
    }

    private void EndRebind()
    {
        m_RebindOperation?.Dispose();
        m_RebindOperation = null;
        m_RebindOverlay?.SetActive(false);
        UpdateBindingDisplay();
    }

    /// <summary>
    /// Writes the backing field through the reference before redrawing, since both updates read the
    /// fields. Either text may depend on the setting, so both are redrawn whichever one changed.
    /// </summary>
    private void Refresh<T>(ref T setting, T value)
    {
        setting = value;
        UpdateActionLabel();
        UpdateBindingDisplay();
    }
}
