using Tamblor.Client.Match;

namespace Tamblor.Client.MapMaker;

/// <summary>
/// The palette's models, each spinning under a live camera from the moment it is put there until the palette goes. The render
/// service draws every one of them in each of its passes while its card is in sight.
/// </summary>
internal sealed class MapMakerPreviews
{
    /// <summary>The side of each live picture, before the render quality's multiplier.</summary>
    public const int PictureSize = 256;

    public const float SpinDegreesPerSecond = 10;

    private const float FullTurn = 360;

    /// <summary>A card not yet shown is stepped as if it were this many pixels across, which is a step of a few degrees.</summary>
    private const float SmallestShownSide = 16;

    private readonly List<Preview> previews = [];

    public int Count => previews.Count;

    /// <summary>Puts a model under a live camera; the texture is null while no render service runs.</summary>
    /// <param name="instance">The lease on the copy of the object's template that <paramref name="model"/> holds.</param>
    public RenderTexture? Add(Renderable model, AddressablesInstanceToken instance)
    {
        var turntable = new Turntable(model, PictureSize);
        previews.Add(new Preview(turntable, instance, model.SceneObject.Name, Time.Now));
        return turntable.Texture;
    }

    /// <summary>
    /// Turns each model to where its spin has it by now, in steps that move the rim of a model as wide as its card by about half a
    /// pixel of the card as shown. In every pass a model turned by a tenth of a pixel, which nobody sees: turned by steps, its
    /// picture comes out the same for several passes, and the render service draws it again only once a step shows.
    /// </summary>
    public void Turn()
    {
        foreach (var preview in previews)
        {
            if (preview.Turntable.Model.GameObject is { } model)
            {
                var degrees = SpinDegreesPerSecond * (Time.Now - preview.Since) % FullTurn;
                var step = Maths.RadiansToDegrees / MathF.Max(preview.Turntable.Texture?.ShownSize.X ?? 0, SmallestShownSide);
                model.Transform.LocalRotation = Rotations.Euler(0, MathF.Floor(degrees / step) * step, 0);
            }
        }
    }

    /// <summary>Stops every live picture, destroys its model and lets its copy go.</summary>
    public void Clean()
    {
        foreach (var preview in previews)
        {
            if (preview.Turntable.Model.GameObject is not null)
            {
                preview.Turntable.Dispose();
                preview.Instance.Dispose();
            }
            else
            {
                GameLog.Error(preview.Name.Length == 0 ? "WTF IS NULL????" : $"{preview.Name} IS NULL????");
            }
        }

        previews.Clear();
    }

    private sealed record Preview(Turntable Turntable, AddressablesInstanceToken Instance, string Name, float Since);
}
