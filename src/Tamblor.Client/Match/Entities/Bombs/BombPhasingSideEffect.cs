namespace Tamblor.Client.Match;

/// <summary>Takes a bomb out of its cell for as long as it flies.</summary>
public sealed class BombPhasingSideEffect(BaseBombEntity bomb) : ISideEffect
{
    public void Apply() => bomb.Phase(true);

    public void Undo() => bomb.Phase(false);
}
