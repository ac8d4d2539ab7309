namespace Tamblor.Client.Match;

/// <summary>Carries a target along with a source, until a trajectory takes the target away.</summary>
public sealed class EntityChainedMovementSideEffect(ITransform source, ITransform target, Vector3 offset) : ISideEffect
{
    public void Apply() => GameEvents.OnGameLoopUpdate.AddListener(Carry);

    public void Undo() => GameEvents.OnGameLoopUpdate.RemoveListener(Carry);

    private void Carry()
    {
        if (Trajectory.TryGetTrajectory(target, out _))
        {
            Undo();
        }
        else
        {
            target.Position = source.Position + offset;
        }
    }
}
