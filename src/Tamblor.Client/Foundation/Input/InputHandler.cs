/*
 * Keeps named inputs and turns them on and off together. A derived class fills the table in its
 * constructor and supplies LoadAction, which makes an action from the current bindings; a reload
 * calls it again and swaps the result into the existing setup.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The inputs that share a value type, by name.</summary>
public abstract class InputHandler<T>
    where T : struct
{
    private readonly List<string> rebindable = [];

    protected Dictionary<string, InputSetup<T>> inputs { get; } = [];

    /// <summary>
    /// An unknown name throws here, whereas ReloadAction passes over it.
    /// </summary>
    public InputSetup<T> GetInput(string inputName) =>
        inputs.GetValueOrDefault(inputName)
        ?? throw new KeyNotFoundException("Trying to Get Input but found no input with name " + inputName);

    public void SubAll()
    {
        foreach (var input in inputs.Values)
        {
            input.Sub();
        }
    }

    public void UnSubAll()
    {
        foreach (var input in inputs.Values)
        {
            input.UnSub();
        }
    }

    /// <summary>Builds one input's action anew from the bindings. Its callbacks stay.</summary>
    public void ReloadAction(BindingData data, string actionName) =>
        inputs.GetValueOrDefault(actionName)?.Replace(LoadAction(data, actionName));

    public void ReloadAllActions(BindingData data) => rebindable.ForEach(name => ReloadAction(data, name));

    /// <summary>
    /// Runs while the derived constructor is still at work, so an override must not rely on fields
    /// which that constructor sets later.
    /// </summary>
    protected abstract InputAction LoadAction(BindingData data, string name);

    protected void AddRebindable(BindingData data, string name, bool onStart, bool onPerform, bool onCancel)
    {
        // Add throws on a duplicate name before the name reaches the reload list.
        inputs.Add(name, new InputSetup<T>(LoadAction(data, name), onStart, onPerform, onCancel));
        rebindable.Add(name);
    }
}
