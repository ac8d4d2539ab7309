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
    private CanvasMesh? worldMesh;
    private (int Version, int Generation, float Detail) painted = (-1, -1, 0);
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
    public bool OverrideSorting { get; set; }

    /// <summary>About how many pixels of a 1080p screen one unit of a world canvas covers; text is painted for that size.</summary>
    public float WorldDetail { get; set; } = 0.8f;

    public Canvas RootCanvas => Transform.Parent?.SceneObject.GetInParents<Canvas>()?.RootCanvas ?? this;

    public bool IsRoot => RootCanvas == this;

    /// <summary>
    /// For the renderer: the triangles of a world canvas, in its own units. They are kept while nothing within the canvas changes,
    /// since where it stands and how it is turned to the camera is not part of them.
    /// </summary>
    public CanvasMesh BuildMesh()
    {
        worldMesh ??= new CanvasMesh();
        var now = (RectTransform.PaintVersion, Atlas.Generation, WorldDetail * ScaleFactor);
        if (now == painted && !worldMesh.Unsettled && !worldMesh.HasLostTexture)
        {
            return worldMesh;
        }

        painted = now;
        worldMesh.Clear();
        CanvasPainter.Paint(this, worldMesh);
        return worldMesh;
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
}
