namespace Tamblor.Engine;

/// <summary>
/// The graphics device's programs for every kind of surface, pass and texture that the game draws. Each is otherwise compiled in
/// the frame that first draws with it, which makes the first bomb or the first special of a match a long frame.
/// </summary>
public sealed class ShaderVariantCollection
{
    public const string Key = "shader-variant-collection";

    public bool IsWarmedUp { get; private set; }

    /// <summary>Compiles them all now. Without a graphics device there is nothing to compile, and it stays cold.</summary>
    public void WarmUp()
    {
        if (Graphics.Device is { } device)
        {
            device.WarmUpShaders();
            IsWarmedUp = true;
        }
    }
}
