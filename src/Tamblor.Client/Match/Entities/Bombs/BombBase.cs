namespace Tamblor.Client.Match;

/// <summary>What a bomb of the local game is dressed with.</summary>
public sealed class BombBase : Behaviour
{
    public required SceneObject fuseFX;

    /// <summary>The body's scale over the fuse.</summary>
    public required Curve explosionCurve;
}
