namespace Tamblor.Client.Match;

/// <summary>A circle on the ground that fills while a broken crate waits to come back.</summary>
public sealed class BoxRespawnIndicator : Behaviour
{
    public required Renderer fillImage;

    public void SetCircleFill(float value) => fillImage.Material.Fill = value;
}
