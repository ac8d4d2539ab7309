namespace Tamblor.Client.Foundation;

/// <summary>Keeps its object turning about its own axes.</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public required Vector3 rotation;

    public void SetRotation(Vector3 newRotation) => rotation = newRotation;

    protected override void EachFrame() => Transform.Rotate(rotation * Time.DeltaTime);
}
