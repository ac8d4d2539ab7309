/*
 * Keeps a cell and a signed turn, so that undoing fires the same event with the turn negated.
 */
namespace Tamblor.Client.MapMaker;

/// <summary>A tap that turned a placed object.</summary>
public sealed record MapRotateCommand(Vector3Int position, float rotationDelta) : ISideEffect
{
    public void Apply() => GlobalEvents.Fire(EventConstants.MapMaker.ROTATE_OBJECT, (position, rotationDelta));

    public void Undo() => GlobalEvents.Fire(EventConstants.MapMaker.ROTATE_OBJECT, (position, -rotationDelta));
}
