namespace Tamblor.Engine;

/// <summary>The canvases' keyboard selection, as an object that a component can keep. There is one, for the whole program.</summary>
public sealed class EventSystem
{
    private EventSystem()
    {
    }

    public static EventSystem Current { get; } = new();

    /// <inheritdoc cref="CanvasInput.Selected"/>
    public SceneObject? Selected
    {
        get => CanvasInput.Selected;
        set => CanvasInput.Selected = value;
    }
}
