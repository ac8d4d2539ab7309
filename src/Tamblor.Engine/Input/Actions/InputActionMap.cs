namespace Tamblor.Engine;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class InputActionMap
{
    public InputActionMap(string name, params InputAction[] actions)
    {
        Name = name;
        Actions = actions;
        foreach (var action in actions)
        {
            action.Map = this;
        }
    }

    public string Name { get; }

    /// <summary>The asset that holds this map, if any.</summary>
    public InputActionAsset? Asset { get; internal set; }

    public IReadOnlyList<InputAction> Actions { get; }

    public void Enable()
    {
        foreach (var action in Actions)
        {
            action.Enable();
        }
    }

    public void Disable()
    {
        foreach (var action in Actions)
        {
            action.Disable();
        }
    }
}
