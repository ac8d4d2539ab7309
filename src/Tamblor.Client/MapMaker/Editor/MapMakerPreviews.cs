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

    /// <summary>Turns every model by the frame's time and chooses which of them the render service draws next.</summary>
    public void Turn(float deltaTime)
    {
        if (previews.Count == 0)
        {
            return;
        }

        var turn = new Vector3(0, SpinDegreesPerSecond * deltaTime, 0);
        foreach (var preview in previews)
        {
            // A paused model turns on, so that its next picture shows it where the clock says.
            preview.Turntable.Model.GameObject?.Transform.Rotate(turn);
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

    private static void Draw(Preview preview)
    {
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
