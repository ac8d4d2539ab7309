namespace Tamblor.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, over the scene. World positions on it are screen pixels.</summary>
    Screen,

    /// <summary>Stands in the scene and always faces the camera. Pointers do not hit it.</summary>
    World,
}

/// <summary>The root of a tree of graphics, which are drawn parents first and in sibling order.</summary>
public class Canvas : CanvasBehaviour
{
    private CanvasMesh? mesh;
    private PaintedParts? parts;
    private Painted painted = new(-1, -1, 0, -1, 0, default);
    private bool coversScreen;

    /// <summary>The area that screens are laid out for. It always fits the window, and the canvas extends beyond it on one axis.</summary>
    public static Vector2 ReferenceSize { get; } = new(1920, 1080);

    /// <summary>Screen pixels per unit of a screen canvas.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>Counts only on a root canvas.</summary>
    public CanvasMode Mode { get; init; }

    /// <summary>Higher is drawn later, and hit sooner.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws a canvas within another at its own <see cref="SortingOrder"/>, and frees it from the masks above it.</summary>
    public bool OverrideSorting
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                Repaint();
            }
        }
    }

    /// <summary>About how many pixels of a 1080p screen one unit of a world canvas covers; text is painted for that size.</summary>
    public float WorldDetail { get; set; } = 0.8f;

    public Canvas RootCanvas => Transform.Parent?.SceneObject.GetInParents<Canvas>()?.RootCanvas ?? this;

    public bool IsRoot => RootCanvas == this;

    /// <summary>
    /// For the renderer: the triangles of this canvas, in its own units in the world and in screen pixels on the screen. They are
    /// kept while nothing within the canvas changes. Where a world canvas stands and how it is turned to the camera is not part of
    /// them; where one on the screen lies, the fade of the groups above it and the screen's size are.
    /// </summary>
    public CanvasMesh BuildMesh()
    {
        mesh ??= new CanvasMesh();
        var now = RootCanvas.Mode == CanvasMode.Screen
            ? new Painted(
                RectTransform.PaintVersion, Atlas.Generation, ScaleFactor, RectTransform.Version, CanvasGroup.AlphaAbove(RectTransform),
                Screen.Size)
            : new Painted(RectTransform.PaintVersion, Atlas.Generation, WorldDetail * ScaleFactor, 0, 1, default);
        if (now == painted && !mesh.Unsettled && !mesh.HasLostTexture)
        {
            return mesh;
        }

        // The parts that have not changed are copied from the last painting into the one before it, which is spare.
        parts ??= new PaintedParts();
        var copies = now.Generation == painted.Generation && now.Detail == painted.Detail && now.Screen == painted.Screen;
        painted = now;
        var previous = mesh;
        mesh = parts.Previous;
        parts.Begin(previous, copies);
        mesh.Clear();
        CanvasPainter.Paint(this, mesh, parts);
        parts.End();
        return mesh;
    }

    /// <summary>For the renderer: takes a world canvas's units to the world, turned to a camera with this rotation.</summary>
    public Matrix4x4 GetBillboardMatrix(Quaternion cameraRotation) =>
        Matrix4x4.CreateScale(Transform.WorldScale)
        * Matrix4x4.CreateFromQuaternion(cameraRotation)
        * Matrix4x4.CreateTranslation(Transform.Position);

    internal void FitToScreen()
    {
        if (Mode == CanvasMode.Screen && IsRoot)
        {
            coversScreen = true;
            RectTransform.Pivot = new Vector2(0.5f);
            RectTransform.Size = Screen.Size / ScaleFactor;
            RectTransform.LocalScale = new Vector3(ScaleFactor);
            RectTransform.Position = new Vector3(Screen.Size / 2, 0);
        }
        else if (coversScreen)
        {
            // It has been put inside another canvas, which now supplies the scale.
            coversScreen = false;
            RectTransform.LocalScale = Vector3.One;
            RectTransform.Stretch();
        }
    }

    protected override void WhenCreated() => FitToScreen();

    protected override void WhenEnabled()
    {
        FitToScreen();
        Canvases.Add(this);
    }

    protected override void WhenDisabled() => Canvases.Remove(this);

    /// <summary>What a canvas's triangles were made from.</summary>
    private readonly record struct Painted(int Version, int Generation, float Detail, int Placement, float AlphaAbove, Vector2 Screen);
}
