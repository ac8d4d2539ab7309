using Tamblor.Client.Match;

namespace Tamblor.Client.MapMaker;

/// <summary>
/// The palette's models, each turning slowly under a live camera. A few are drawn in each frame, in turn, and the rest keep their
/// last picture, since a palette full of live cameras would cost more than the map beneath it.
/// </summary>
internal sealed class MapMakerPreviews
{
    /// <summary>Before the render quality's multiplier: about the size that the palette shows on the processor, 256 on a graphics card.</summary>
    public const int PictureSize = 64;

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

        foreach (var preview in previews)
        {
            preview.Turntable.Pause(true);
        }

        // One that has no picture yet is drawn at once; then the others in turn.
        var live = 0;
        foreach (var preview in previews.Where(preview => !preview.Drawn && InSight(preview)))
        {
            Draw(preview);
            live++;
        }

        for (var step = 0; step < previews.Count && live < LivePerFrame; step++)
        {
            var index = (next + step) % previews.Count;
            if (InSight(previews[index]))
            {
                Draw(previews[index]);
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

    // Only a model about to be drawn is turned, since every turn makes the scene work out its parts' places again.
    private static void Draw(Preview preview)
    {
        preview.Turntable.Model.GameObject?.Transform.LocalRotation = Rotations.Euler(0, SpinDegreesPerSecond * Time.Now % FullTurn, 0);
        preview.Turntable.Pause(false);
        preview.Drawn = true;
    }

    private sealed class Preview(Turntable turntable, string name)
    {
        public Turntable Turntable { get; } = turntable;

        public string Name { get; } = name;

        public bool Drawn { get; set; }
    }
}
