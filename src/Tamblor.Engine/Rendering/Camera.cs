namespace Tamblor.Engine;

public enum CameraClear
{
    /// <summary><see cref="Engine.Sky.Current"/>, or the background colour while there is none.</summary>
    Sky,
    Color,

    /// <summary>Draws over what the cameras before it drew. A texture starts out transparent.</summary>
    DepthOnly,
}

/// <summary>A perspective view along its object's forward. An enabled one draws every frame, a disabled one when asked.</summary>
public sealed class Camera : Behaviour
{
    private static readonly DrawList List = new();

    /// <summary>Of the enabled cameras that draw to the screen, the one with the lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Active)
            {
                main = camera.Target is null && (main is null || camera.Depth < main.Depth) ? camera : main;
            }

            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 400;

    /// <summary>
    /// The height of an opaque floor that hides everything under it, such as a sea, from a camera above it.
    /// What lies wholly below is not drawn at all.
    /// </summary>
    public float HiddenBelow { get; set; } = float.NegativeInfinity;

    /// <summary>
    /// What that floor covers, from x and z to x and z; empty while unknown. The sky that it hides from the camera is not drawn.
    /// </summary>
    public Rect FloorArea { get; set; }

    /// <summary>Cameras draw in rising order of this.</summary>
    public int Depth { get; set; }

    public int CullingMask { get; set; } = ~Layers.Mask(Layers.Renderable);

    public CameraClear Clear { get; set; }

    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.DrawnWidth, Target.DrawnHeight);

    internal static List<Camera> Active { get; } = [];

    /// <summary>What view-space x and y are multiplied by, before the division by depth, to span -1 to 1.</summary>
    internal Vector2 Zoom => new Vector2(PixelSize.Y / PixelSize.X, 1) / MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);

    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Draws into <see cref="Target"/> now, as the scene stands, unless it already holds that very picture.</summary>
    public void Render()
    {
        if (Graphics.Device is { } device && Target is not { IsDisposed: true })
        {
            List.Build(this);
            if (Target?.Changes(List.Fingerprint()) is not false)
            {
                device.Submit(List);
                Target?.PaintedArea = List.PaintedArea;
            }
        }
    }

    /// <summary>For live pictures: like <see cref="Render"/>, but does nothing while no image shows the target.</summary>
    public void RenderIfSeen()
    {
        if (Target is not { IsSeen: false })
        {
            Render();
        }
    }

    /// <summary>Pixels from the bottom left; z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var point = WorldToViewportPoint(world);
        return new Vector3(point.AsVector2() * PixelSize, point.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/>, with the picture spanning 0 to 1.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToView);
        var depth = MathF.Abs(view.Z) < Maths.Epsilon ? Maths.Epsilon : view.Z;
        return new Vector3(((view.AsVector2() * Zoom / depth) + Vector2.One) / 2, view.Z);
    }

    /// <summary>The line from the camera through a point given in pixels from the bottom left, as its start and its direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var viewport = (screen / PixelSize * 2) - Vector2.One;
        var view = new Vector3(viewport / Zoom, 1);
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(view, Transform.Rotation)));
    }

    protected override void WhenEnabled() => Active.Add(this);

    protected override void WhenDisabled() => Active.Remove(this);
}
