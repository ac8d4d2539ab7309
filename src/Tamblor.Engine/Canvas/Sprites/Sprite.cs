namespace Tamblor.Engine;

/// <summary>A picture that an <see cref="Image"/> or a line of text can show. Drawings come from <see cref="SpriteLibrary"/>.</summary>
public abstract class Sprite(string name, Vector2 size, Insets border)
{
    public string Name { get; } = name;

    /// <summary>Its natural size, in canvas units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The edges that keep their size when it is drawn sliced.</summary>
    public Insets Border { get; } = border;

    public static Sprite FromTexture(Texture texture, string name = "", Insets border = default) =>
        new TextureSprite(texture, name, border);

    /// <summary>
    /// A square picture that is made on first sight (<see cref="Texture.OnFirstSight"/>) at about the pixels that a canvas first
    /// shows it across, and made again larger if one shows it larger, up to <paramref name="side"/>, its natural size.
    /// </summary>
    /// <param name="develop">Fills a texture of any side up to <paramref name="side"/>, as <see cref="Texture.OnFirstSight"/> asks.</param>
    public static Sprite TakenAtSizeShown(int side, Action<Texture> develop, string name = "") =>
        new TakenAtSizeShownSprite(side, develop, name);

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static Sprite? FromBytes(byte[] bytes, string name = "") =>
        Texture.Decode(bytes) is { } texture ? FromTexture(texture, name) : null;

    public override string ToString() => Name;

    /// <summary>
    /// Has a picture that waits to be seen made in the next frames, for one that a screen will show soon: the frame that first
    /// shows it then has nothing to make.
    /// </summary>
    public virtual void DevelopSoon()
    {
    }

    /// <summary>
    /// Has a drawing that is read on first use read on another thread now, for one that somebody asked for and a screen will show:
    /// the frame that first shows it then has only to paint it.
    /// </summary>
    public virtual void ReadAhead()
    {
    }

    /// <summary>Whether its picture waits for a canvas to show it before it is made, which costs a frame some work.</summary>
    public virtual bool WaitsToBeSeen => false;

    /// <summary>
    /// Gives a picture that was made on first sight back to the graphics device and the heap, if no image shows it any more; it is
    /// made again once a canvas shows it. For pictures that a screen showed in passing and may never show again.
    /// </summary>
    /// <param name="evenIfHidden">Whether a hidden screen's image that shows it lets it go too, to make it again when it is shown.</param>
    /// <returns>Whether it was given back.</returns>
    public virtual bool GiveBack(bool evenIfHidden = false) => false;

    /// <summary>Counts the images that show it, by <paramref name="change"/>.</summary>
    internal virtual void Showings(int change)
    {
    }

    /// <summary>Counts the images that show it and are shown themselves, by <paramref name="change"/>.</summary>
    internal virtual void ShowingsOnScreen(int change)
    {
    }

    /// <summary>
    /// Rectangles that hold all of its paint, as shares of its size from the bottom left: the whole of it unless a drawing tells.
    /// </summary>
    internal virtual IReadOnlyList<Rect> PaintedAreas { get; } = [new Rect(0, 0, 1, 1)];

    /// <summary>
    /// Triangles, three corners each, that hold all of its paint and meet only along shared edges, as shares of its size from the
    /// bottom left; none if it is drawn whole. An image that shows all of it draws these alone.
    /// </summary>
    internal virtual ReadOnlyMemory<Vector2> Cover => default;

    /// <summary>The pixels to draw it from when one unit of its size covers <paramref name="scale"/> pixels on screen.</summary>
    internal abstract TextureRegion GetRegion(float scale);

    /// <summary>The picture as a texture of its own, at its natural size, for a material in the world to wear. Made once.</summary>
    public abstract Texture AsTexture();

    private sealed class TextureSprite(Texture texture, string name, Insets border)
        : Sprite(name, new Vector2(texture.Width, texture.Height), border)
    {
        public override void DevelopSoon()
        {
            if (texture.IsUndeveloped)
            {
                FirstSight.Want(texture);
            }
        }

        public override bool WaitsToBeSeen => texture.IsUndeveloped;

        public override bool GiveBack(bool evenIfHidden = false) => texture.GiveBack(evenIfHidden);

        internal override void Showings(int change) => Texture.Shown(texture, change);

        internal override void ShowingsOnScreen(int change) => Texture.ShownOnScreen(texture, change);

        internal override TextureRegion GetRegion(float scale) => TextureRegion.Whole(texture);

        public override Texture AsTexture() => texture;
    }

    private sealed class TakenAtSizeShownSprite(int side, Action<Texture> develop, string name)
        : Sprite(name, new Vector2(side), default)
    {
        /// <summary>The pixels that a side is rounded up to, so that a picture a few pixels larger on screen is not made again.</summary>
        private const int Step = 16;

        private Texture? texture;
        private int showings;
        private int showingsOnScreen;

        public override void DevelopSoon()
        {
            // Nothing tells yet how large it will be shown: it is made whole, as a canvas would at its natural size.
            var picture = texture ?? Take(side);
            if (picture.IsUndeveloped)
            {
                FirstSight.Want(picture);
            }
        }

        public override bool WaitsToBeSeen => texture?.IsUndeveloped ?? true;

        public override bool GiveBack(bool evenIfHidden = false) => texture?.GiveBack(evenIfHidden) ?? false;

        internal override void Showings(int change)
        {
            showings += change;
            Texture.Shown(texture, change);
        }

        internal override void ShowingsOnScreen(int change)
        {
            showingsOnScreen += change;
            Texture.ShownOnScreen(texture, change);
        }

        internal override TextureRegion GetRegion(float scale)
        {
            var wanted = Math.Clamp(Step * (int)MathF.Ceiling(side * scale / Step), Step, side);
            return TextureRegion.Whole(texture is { } picture && picture.Width >= wanted ? picture : Take(wanted));
        }

        public override Texture AsTexture() => texture is { } picture && picture.Width >= side ? picture : Take(side);

        /// <summary>Puts a texture of the given side in place of the one before, which goes, and which the images that show it let go of.</summary>
        private Texture Take(int pixels)
        {
            if (texture is { } before)
            {
                Texture.Shown(before, -showings);
                Texture.ShownOnScreen(before, -showingsOnScreen);
                before.Dispose();
            }

            texture = Texture.OnFirstSight(pixels, pixels, develop);
            texture.Name = Name;
            Texture.Shown(texture, showings);
            Texture.ShownOnScreen(texture, showingsOnScreen);
            return texture;
        }
    }
}
