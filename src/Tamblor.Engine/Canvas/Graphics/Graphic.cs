namespace Tamblor.Engine;

/// <summary>
/// Something that a canvas draws and that pointers can hit. Its mesh is kept until a setting, its size or its scale on screen changes.
/// </summary>
public abstract class Graphic : CanvasBehaviour
{
    /// <summary>How long a scale must hold before the graphic is painted anew for it; a tween passes through many.</summary>
    private const int FramesToSettle = 4;
    private const float ScaleTolerance = 0.004f;

    private readonly GraphicMesh mesh = new();
    private bool dirty = true;
    private Rect builtRect;
    private int builtGeneration;

    /// <summary>
    /// The scale that the graphic has held since <see cref="steadyFrames"/> began counting. A slow tween moves less than the
    /// tolerance from one frame to the next, so at a high frame rate each few frames of its way looked settled, and a popping
    /// countdown painted its large glyphs anew at dozens of sizes in every second.
    /// </summary>
    private float heldScale;
    private int steadyFrames;

    public Color Color { get; set => Set(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Adds its light to what is behind it instead of covering it.</summary>
    public bool Additive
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

    /// <summary>Whether pointers hit it, which they do even when it is transparent.</summary>
    public bool RaycastTarget { get; set => HitTester.Change(ref field, value); } = true;

    /// <summary>Shrinks the area that pointers hit; negative values grow it.</summary>
    public Insets RaycastPadding { get; set => HitTester.Change(ref field, value); }

    /// <summary>The screen pixels per unit that the mesh is being built for.</summary>
    protected internal float PixelScale { get; private set; }

    /// <summary>The box around the mesh that was built last.</summary>
    internal Rect MeshBounds { get; private set; }

    /// <summary>Whether the mesh is laid out on whole pixels from its origin, and so is sharpest when that origin is on one.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>The most that it can cover, if that is known without building the mesh; it spares painting what is scrolled away.</summary>
    internal virtual Rect? Reach => null;

    /// <summary>Has the mesh built again before the next draw.</summary>
    public void SetDirty()
    {
        dirty = true;
        Repaint();
    }

    internal bool IsPaintedFor(float scale) => IsClose(scale, PixelScale);

    internal GraphicMesh GetMesh(float scale, float canvasScale)
    {
        if (IsClose(scale, heldScale))
        {
            steadyFrames++;
        }
        else
        {
            (heldScale, steadyFrames) = (scale, 0);
        }

        if ((steadyFrames >= FramesToSettle || Canvases.IsSnapshot) && !IsPaintedFor(scale))
        {
            (PixelScale, dirty) = (scale, true);
        }
        else if (PixelScale == 0)
        {
            // What appears scaled down is most likely about to grow to its natural size.
            PixelScale = Math.Max(scale, canvasScale);
        }

        if (dirty || builtRect != RectTransform.Rect || builtGeneration != Atlas.Generation || HasLostPicture)
        {
            (dirty, builtRect, builtGeneration) = (false, RectTransform.Rect, Atlas.Generation);
            Rebuild();
        }

        return mesh;
    }

    /// <summary>Whether the mesh draws from a picture that has been let go of since it was built.</summary>
    private protected virtual bool HasLostPicture => false;

    /// <summary>Adds the graphic's quads to an empty mesh. One that adds none is an invisible hit area.</summary>
    protected virtual void BuildMesh(GraphicMesh mesh)
    {
    }

    protected override void WhenSettingChanged() => SetDirty();

    private static bool IsClose(float scale, float other) => Math.Abs(scale - other) <= scale * ScaleTolerance;

    private void Rebuild()
    {
        mesh.Clear();
        try
        {
            BuildMesh(mesh);
            for (var i = 0; i < SceneObject.Behaviours.Count; i++)
            {
                if (SceneObject.Behaviours[i] is MeshEffect { Enabled: true } effect)
                {
                    effect.ModifyMesh(mesh);
                }
            }
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }

        MeshBounds = mesh.Bounds;
    }
}

/// <summary>Draws nothing, but catches pointers.</summary>
public class HitArea : Graphic;
