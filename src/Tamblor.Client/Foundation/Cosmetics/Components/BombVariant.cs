namespace Tamblor.Client.Foundation;

/// <summary>The root of a bomb's model.</summary>
public sealed class BombVariant : Behaviour, IRenderable
{
    public required MeshRenderer meshRenderer;

    /// <summary>The live picture that shows this bomb, if any.</summary>
    public RenderReference? renderReference;

    public Vector3 fuseOffset;
    public Vector3 positionOffset = new(0, 1, 10);
    public Vector3 rotationOffset = new(-4.1f, 0, 0);

    public Vector3 FuseOffset => fuseOffset;

    public Vector3 PositionOffset => positionOffset;

    public Vector3 RotationOffset => rotationOffset;

    public SceneObject? GameObject => IsDestroyed ? null : SceneObject;

    public int UniqueId => SceneObject.Id;

    public void Unload() => StopRendering();

    public void StopRendering()
    {
        // Stopping makes the render service unload this bomb, which comes back here.
        var running = renderReference;
        renderReference = null;
        running?.Stop();
    }

    protected override void WhenDestroyed() => StopRendering();
}
