using Tamblor.Client.Match;

namespace Tamblor.Client.MapMaker;

/// <summary>
/// The palette's models, each turning slowly under a live camera. A few are drawn in each frame, in turn, and the rest keep their
/// last picture, since a palette full of live cameras would cost more than the map beneath it. A model is drawn again only once it
/// has turned far enough to move its rim by a pixel: at this pace a picture would otherwise be redrawn the same, and each one costs
/// the frame its model's triangles and a wait for the picture before the palette can show it.
/// </summary>
internal sealed class MapMakerPreviews
{
    /// <summary>The side of each live picture, before the render quality's multiplier.</summary>
    public const int PictureSize = 256;

    public const float SpinDegreesPerSecond = 10;

    private const float FullTurn = 360;

    /// <summary>Live pictures drawn in one frame, once every preview in sight has its first.</summary>
    public const int LivePerFrame = 2;

    private readonly List<Preview> previews = [];
    private int next;

    public int Count => previews.Count;

    /// <summary>Puts a model under a live camera; the texture is null while no render service runs.</summary>
    public RenderTexture? Add(Renderable model)
    {
        var turntable = new Turntable(model, PictureSize);
        turntable.Pause(true);
        previews.Add(new Preview(turntable, model.SceneObject.Name));
        return turntable.Texture;
    }

    /// <summary>Chooses which models the render service draws next, and turns them to where the game's clock has them.</summary>
    public void Turn()
    {
        if (previews.Count == 0)
        {
            return;
        }

        // The render service takes live pictures at its own rate, so a model counts as drawn only once a pass has taken it.
        foreach (var preview in previews)
        {
            if (preview.Pending is { } pending && preview.Turntable.Texture?.RenderedInFrame >= pending.Frame)
            {
                (preview.DrawnDegrees, preview.Pending) = (pending.Degrees, null);
            }

            preview.Turntable.Pause(true);
        }

        // One that has no picture yet is drawn at once; then the others in turn, once they have turned by a pixel.
        var live = 0;
        var degrees = SpinDegreesPerSecond * Time.Now % FullTurn;
        foreach (var preview in previews.Where(preview => preview.DrawnDegrees is null && InSight(preview)))
        {
            Draw(preview, degrees);
            live++;
        }

        for (var step = 0; step < previews.Count && live < LivePerFrame; step++)
        {
            var index = (next + step) % previews.Count;
            if (InSight(previews[index]) && HasTurnedAPixel(previews[index], degrees))
            {
                Draw(previews[index], degrees);
                live++;
                next = index + 1;
            }
        }
    }

    /// <summary>Stops every live picture and destroys its model.</summary>
    public void Clean()
    {
        foreach (var preview in previews)
        {
            if (preview.Turntable.Model.GameObject is not null)
            {
                preview.Turntable.Dispose();
            }
            else
            {
                GameLog.Error(preview.Name.Length == 0 ? "WTF IS NULL????" : $"{preview.Name} IS NULL????");
            }
        }

        previews.Clear();
        next = 0;
    }

    private static bool InSight(Preview preview) => preview.Turntable.Texture is { IsSeen: true };

    /// <summary>A model that fills its picture moves its rim by a pixel when it turns by two over the picture's width, in radians.</summary>
    internal static bool HasTurnedAPixel(float? drawnDegrees, float degrees, int pictureWidth) =>
        drawnDegrees is not { } drawn
        || MathF.Abs(Maths.DeltaAngle(drawn, degrees)) * Maths.DegreesToRadians >= 2f / Math.Max(pictureWidth, 1);

    private static bool HasTurnedAPixel(Preview preview, float degrees) =>
        HasTurnedAPixel(preview.DrawnDegrees, degrees, preview.Turntable.Texture?.Width ?? PictureSize);

    // Only a model about to be drawn is turned, since every turn makes the scene work out its parts' places again.
    private static void Draw(Preview preview, float degrees)
    {
        preview.Turntable.Model.GameObject?.Transform.LocalRotation = Rotations.Euler(0, degrees, 0);
        preview.Turntable.Pause(false);
        preview.Pending = (degrees, Time.FrameCount);
    }

    private sealed class Preview(Turntable turntable, string name)
    {
        public Turntable Turntable { get; } = turntable;

        public string Name { get; } = name;

        /// <summary>The turn at which its picture was last drawn; null before its first.</summary>
        public float? DrawnDegrees { get; set; }

        /// <summary>The turn that it was last handed to the render service at, until a pass has taken it.</summary>
        public (float Degrees, int Frame)? Pending { get; set; }
    }
}
