/*
 * Stretches a chosen part of a texture over the graphic's rectangle as a single quad. Alongside,
 * it reports to the texture how many graphics hold it and how many show it on screen, so each
 * count raised must be lowered again when the texture is swapped or the graphic goes.
 */
namespace Tamblor.Engine;

/// <summary>Shows a texture, such as a camera's picture. Without one it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture
    {
        get;
        set
        {
            var before = field;
            if (!Set(ref field, value))
            {
                return;
            }

            // WhenDestroyed has already given back the count for the texture held then, so a later
            // change must not move it again.
            if (!IsDestroyed)
            {
                Texture.Shown(before, -1);
                Texture.Shown(value, 1);
            }

            if (IsActiveAndEnabled)
            {
                Texture.ShownOnScreen(before, -1);
                Texture.ShownOnScreen(value, 1);
            }
        }
    }

    /// <summary>The part to show, in fractions of the texture from its bottom left.</summary>
    public Rect UvRect { get; set => Set(ref field, value); } = new(0, 0, 1, 1);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Texture.ShownOnScreen(Texture, 1);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Texture.ShownOnScreen(Texture, -1);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Texture.Shown(Texture, -1);
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        if (Texture is not null)
        {
            var whole = TextureRegion.Whole(Texture);
            // A UvRect spanning 0.5 to 1 across shows the right half, stretched over the full
            // rectangle.
            mesh.AddRect(RectTransform.Rect, Color, Texture, whole.At(UvRect.Min), whole.At(UvRect.Max));
        }
    }
}
