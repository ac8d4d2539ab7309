namespace Tamblor.Client.Match;

/// <summary>The sky or sea far below the arena. It trails the camera, which makes it look farther away still.</summary>
public sealed class GameParallax : Behaviour
{
    private const float AuthoredAspect = 2048f / 1350;

    public float parallaxScale = 0.25f;

    private List<MeshRenderer> skyboxMeshRenderers = [];
    private Transform? cameraTransform;
    private Camera? camera;
    private MeshRenderer? floor;
    private Vector3 originalScale;

    protected override void WhenCreated()
    {
        originalScale = Transform.LocalScale;
        skyboxMeshRenderers = SceneObject.GetAllInChildren<MeshRenderer>();
        GameEvents.OnSkyboxLoaded.AddListener(OnSkyboxLoaded);
        Enabled = false;
    }

    protected override void EachLateFrame()
    {
        if (cameraTransform.IsAlive())
        {
            Transform.LocalPosition = new Vector3(cameraTransform.Position.X * parallaxScale, 0, Transform.LocalPosition.Z);
        }

        if (camera.IsAlive())
        {
            camera.FloorArea = floor is { IsActiveAndEnabled: true, Mesh: { } mesh } ? Covered(mesh, floor.Transform.LocalToWorld) : default;
        }
    }

    /// <summary>The box along x and z that the floor's corners span, which it covers since it is a rectangle.</summary>
    private static Rect Covered(Mesh mesh, in Matrix4x4 toWorld)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var corner = Vector3.Transform(vertex.Position, toWorld);
            (min, max) = (Vector2.Min(min, new(corner.X, corner.Z)), Vector2.Max(max, new(corner.X, corner.Z)));
        }

        return Rect.FromCorners(min, max);
    }

    private void OnSkyboxLoaded(Material[] materials)
    {
        camera = GameCamera.current;
        cameraTransform = camera?.Transform;
        var size = camera?.PixelSize ?? Screen.Size;
        var spread = size.X / size.Y / AuthoredAspect;
        Transform.LocalScale = originalScale * spread;
        foreach (var (i, renderer) in skyboxMeshRenderers.Index())
        {
            renderer.Enabled = i < materials.Length && materials[i].Color.A > 0;
            if (renderer.Enabled)
            {
                renderer.SharedMaterial = materials[i];
            }
        }

        // Blocks that have fallen through the sea or the clouds are still falling, but no longer seen.
        floor = skyboxMeshRenderers.Find(layer => layer.Enabled && layer.SharedMaterial.Blending == Blending.Opaque);
        camera?.HiddenBelow = floor?.Transform.Position.Y ?? float.NegativeInfinity;

        Enabled = true;
    }
}
