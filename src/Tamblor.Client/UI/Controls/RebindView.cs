using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>One row of a controls page: it shows a binding, asks for a control that no other action uses, and resets it.</summary>
public sealed class RebindView : CanvasBehaviour
{
    private const string CancelPath = "<Keyboard>/escape";

    private static readonly string[] ReservedKeys =
    [
        "alt", "leftAlt", "rightAlt", "ctrl", "application", "leftCtrl", "rightCtrl", "leftWindows", "enter", "tab", "printScreen",
        "scrollLock", "break", "insert", "delete", "home", "end", "pageUp", "pageDown", "shift", "leftShift", "rightShift", "capsLock",
        "backspace",
    ];

    public InputAction? actionReference { get; set => Refresh(ref field, value); }

    /// <summary>The binding's id as text. That of a composite stands for all of its parts.</summary>
    public string bindingId { get; set => Refresh(ref field, value); } = "";

    public DisplayStringOptions displayStringOptions { get; set => Refresh(ref field, value); }

    public SmartText? actionLabel { get; set => Refresh(ref field, value); }

    public SmartText? bindingText { get; set => Refresh(ref field, value); }

    public SmartText? rebindPrompt { get; set; }

    /// <summary>Shown while it waits for input.</summary>
    public SceneObject? rebindOverlay { get; set; }

    public RebindingOperation? ongoingRebind { get; private set; }

    public bool ResolveActionAndBinding([NotNullWhen(true)] out InputAction? action, out int bindingIndex)
    {
        (action, bindingIndex) = (actionReference, IndexOfBinding());
        if (action is not null && bindingId.Length > 0 && bindingIndex < 0)
        {
            GameLog.Error($"Cannot find binding with ID '{bindingId}' on '{action}'");
        }

        return action is not null && bindingIndex >= 0;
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

        var isComposite = action.Bindings[index].IsComposite;
        action.RemoveBindingOverride(index);
        while (isComposite && IsPart(action, ++index))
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
            PerformInteractiveRebind(action, index + 1, allCompositeParts: true);
        }
    }

    protected override void WhenEnabled()
    {
        InputSystem.BindingsChanged += OnBindingsChanged;
        UpdateBindingDisplay();
    }

    protected override void WhenDisabled()
    {
        InputSystem.BindingsChanged -= OnBindingsChanged;
        if (ongoingRebind is not null)
        {
            EndRebind();
        }
    }

    private static bool IsPart(InputAction action, int index) => index < action.Bindings.Count && action.Bindings[index].IsPartOfComposite;

    private static bool IsAlreadyBinded(InputAction action, int bindingIndex, bool allCompositeParts)
    {
        var others = (action.Map?.Actions ?? []).Where(other => other.Name != action.Name).SelectMany(other => other.Bindings);
        var earlierParts = allCompositeParts ? action.Bindings.Take(bindingIndex).Skip(1) : [];
        return others.Concat(earlierParts).Any(binding => binding.EffectivePath == action.Bindings[bindingIndex].EffectivePath);
    }

    private void PerformInteractiveRebind(InputAction action, int bindingIndex, bool allCompositeParts)
    {
        ongoingRebind?.Cancel();
        GameLog.Info("Performing interactive rebind...");
        var previous = action.Bindings[bindingIndex].OverridePath;
        ongoingRebind = action.PerformInteractiveRebinding(bindingIndex)
            .WithControlsExcluding(ReservedKeys.Select(key => "<Keyboard>/" + key))
            .WithCancelingThrough(CancelPath)
            .OnCancel(_ =>
            {
                GameLog.Info("Rebind Canceled");
                EndRebind();
            })
            .OnComplete(operation => Complete(operation, bindingIndex, allCompositeParts, previous))
            .Start();
        Prompt(action.Bindings[bindingIndex], ongoingRebind.ExpectedControlType);
    }

    private void Prompt(InputBinding binding, string controlType)
    {
        rebindOverlay?.SetActive(true);
        rebindPrompt?.LocalizedText = (binding.IsPartOfComposite ? $"Binding '{binding.Name}'. " : "")
            + (controlType.Length == 0 ? "Waiting for input..." : $"Waiting for {controlType} input...");
        if (rebindOverlay is null && rebindPrompt is null)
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
            EndRebind();
            PerformInteractiveRebind(action, bindingIndex, allCompositeParts);
            return;
        }

        GameLog.Info("Not binded");
        EndRebind();
        if (allCompositeParts && IsPart(action, bindingIndex + 1))
        {
            PerformInteractiveRebind(action, bindingIndex + 1, allCompositeParts);
        }
    }

    private void EndRebind()
    {
        ongoingRebind?.Dispose();
        ongoingRebind = null;
        rebindOverlay?.SetActive(false);
        UpdateBindingDisplay();
    }

    private int IndexOfBinding() => Guid.TryParse(bindingId, out var id)
        ? actionReference?.Bindings.ToList().FindIndex(binding => binding.Id == id) ?? -1
        : -1;

    private void OnBindingsChanged(InputAction changed)
    {
        if (changed == actionReference)
        {
            UpdateBindingDisplay();
        }
    }

    private void Refresh<T>(ref T setting, T value)
    {
        setting = value;
        UpdateActionLabel();
        UpdateBindingDisplay();
    }
}
