namespace Tamblor.Client.Foundation;

/// <summary>
/// Spaces the children of its object out along a line while a scene is being laid out by hand: child i goes to its own position plus
/// <see cref="direction"/> times <see cref="distance"/> times i. It is a layout aid only, so in the game it leaves its children be.
/// </summary>
public sealed class EditorSpacer : Behaviour
{
    public Vector3 direction = Vector3.UnitX;
    public float distance = 1;
}
