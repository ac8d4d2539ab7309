namespace Tamblor.Client.Tutorial;

/// <summary>Pictures whatever one binding of an input is bound to: a mouse with its button blinking, or a key cap.</summary>
public sealed class BindingCap : Behaviour
{
    public required string input;
    public required int bindingIndex;
    public required SmartText keyName;
    public required SceneObject key;
    public required SceneObject leftClick;
    public required SceneObject rightClick;

    public string ControlName => Binding?.ToDisplayString().ToUpperInvariant() ?? "";

    private InputBinding? Binding =>
        (input == InputActions.MOVE ? GameInput.GetAxis(input)?.action : GameInput.GetButton(input)?.action)?.Bindings[bindingIndex];

    protected override void WhenEnabled()
    {
        var control = ControlPath.Find(Binding?.EffectivePath);
        leftClick.SetActive(control == RawInput.Mouse[MouseButton.Left]);
        rightClick.SetActive(control == RawInput.Mouse[MouseButton.Right]);
        key.SetActive(!leftClick.ActiveSelf && !rightClick.ActiveSelf);
        keyName.LocalizedText = ControlName;
    }
}
