namespace Tamblor.Engine;

public enum ImageType
{
    Simple,

    /// <summary>Stretches only what lies within the sprite's border.</summary>
    Sliced,
    Tiled,

    /// <summary>Shows a part, given by <see cref="Image.FillAmount"/>.</summary>
    Filled,

    /// <summary>Keeps its proportions and fills the rectangle, cropping what is over: for backdrops.</summary>
    Cover,
}

/// <summary>Where a filled image starts. The radial ones start at twelve o'clock.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, or plain colour without one.</summary>
public class Image : Graphic, ILayoutContent
{
    /// <summary>The texture that the mesh draws from, which a large sprite may let go of while the image is hidden.</summary>
    private Texture? builtFrom;

    public Sprite? Sprite
    {
        get;
        set
        {
            var (before, resized) = (field, field?.Size != value?.Size);
            if (!Set(ref field, value))
            {
                return;
            }

            if (!IsDestroyed)
            {
                before?.Showings(-1);
                value?.Showings(1);
            }

            if (IsActiveAndEnabled)
            {
                before?.ShowingsOnScreen(-1);
                value?.ShowingsOnScreen(1);
            }

            if (resized)
            {
                AttachedRect?.MarkLayoutDirty();
            }
        }
    }

    public ImageType Type { get; set => Set(ref field, value); }

    /// <summary>Keeps the proportions of a simple or filled image, centred in its rectangle.</summary>
    public bool PreserveAspect { get; set => Set(ref field, value); }

    public FillMethod FillMethod { get; set => Set(ref field, value); }

    public float FillAmount { get; set => Set(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>Scales the border of a sliced image and the tiles of a tiled one.</summary>
    public float SpriteScale { get; set => Set(ref field, value); } = 1;

    /// <summary>Shifts a tiled image's pattern, in tiles.</summary>
    public Vector2 TileOffset { get; set => Set(ref field, value); }

    internal override Rect? Reach => RectTransform.Rect;

    private protected override bool HasLostPicture => builtFrom is { IsDisposed: true };

    private Vector2 NativeSize => Sprite?.Size ?? Vector2.Zero;

    LayoutSize ILayoutContent.Measure(int axis) => Type == ImageType.Simple ? new LayoutSize(0, NativeSize[axis]) : default;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Sprite?.ShowingsOnScreen(1);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Sprite?.ShowingsOnScreen(-1);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Sprite?.Showings(-1);
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        builtFrom = null;
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != default:
                AddSliced(mesh, rect, Sprite);
                break;
            case ImageType.Tiled when Sprite is not null:
                AddTiles(mesh, rect, Sprite);
                break;
            case ImageType.Cover when Sprite is not null:
                var covering = Fit(rect, Math.Max(rect.Width / NativeSize.X, rect.Height / NativeSize.Y));
                AddPart(mesh, covering, rect, RegionFor(covering));
                break;
            default:
                if (PreserveAspect && Sprite is not null)
                {
                    rect = Fit(rect, Math.Min(rect.Width / NativeSize.X, rect.Height / NativeSize.Y));
                }

                AddFilled(mesh, rect, Type == ImageType.Filled ? FillAmount : 1);
                break;
        }

        builtFrom = mesh.QuadCount > 0 ? mesh.TextureOf(0) : null;
    }

    private Rect Fit(Rect rect, float scale) =>
        Rect.FromCorners(rect.Center - NativeSize * scale / 2, rect.Center + NativeSize * scale / 2);

    private TextureRegion RegionFor(Rect rect) =>
        Sprite?.GetRegion(PixelScale * Math.Max(rect.Width / NativeSize.X, rect.Height / NativeSize.Y)) ?? Atlas.Solid;

    /// <summary>Adds what lies within <paramref name="window"/> of a sprite that is stretched over <paramref name="whole"/>.</summary>
    private void AddPart(GraphicMesh mesh, Rect whole, Rect window, in TextureRegion region)
    {
        var (min, max) = (Vector2.Max(whole.Min, window.Min), Vector2.Min(whole.Max, window.Max));
        var (from, to) = (region.At((min - whole.Min) / whole.Size), region.At((max - whole.Min) / whole.Size));
        mesh.AddRect(Rect.FromCorners(min, max), Color, Sprite is null ? null : region.Texture, from, to);
    }

    private void AddSliced(GraphicMesh mesh, Rect rect, Sprite sprite)
    {
        var border = sprite.Border;
        var room = rect.Size / border.Total;
        var scale = Math.Min(SpriteScale, Math.Min(room.X, room.Y));
        var inner = Rect.FromCorners(rect.Min + border.BottomLeft * scale, rect.Max - border.TopRight * scale);
        var middle = Rect.FromCorners(border.BottomLeft / sprite.Size, Vector2.One - border.TopRight / sprite.Size);
        mesh.AddSliced(rect, inner, Color, sprite.GetRegion(PixelScale * scale), middle, fillCenter: true);
    }

    private void AddTiles(GraphicMesh mesh, Rect rect, Sprite sprite)
    {
        const float SmallestTile = 8;
        var tile = Vector2.Max(sprite.Size * SpriteScale, new Vector2(SmallestTile));
        var region = sprite.GetRegion(PixelScale * SpriteScale);

        // Sampling stops half a pixel short of the edges, or the empty gutter around the sprite would show as seams.
        var margin = new Vector2(0.5f) / region.Size;
        region = region with { BottomLeft = region.At(margin), TopRight = region.At(Vector2.One - margin) };
        var start = rect.Min + (TileOffset - Vector2.Round(TileOffset, MidpointRounding.ToPositiveInfinity)) * tile;
        var painted = sprite.PaintedAreas;
        for (var y = start.Y; y < rect.Max.Y; y += tile.Y)
        {
            for (var x = start.X; x < rect.Max.X; x += tile.X)
            {
                // Each tile gives only the areas that its paint lies in: what is clear would cost as much to fill.
                foreach (var area in painted)
                {
                    var part = region with { BottomLeft = region.At(area.Min), TopRight = region.At(area.Max) };
                    var corner = new Vector2(x, y) + (area.Min * tile);
                    AddPart(mesh, Rect.FromCorners(corner, corner + (area.Size * tile)), rect, part);
                }
            }
        }
    }

    private void AddFilled(GraphicMesh mesh, Rect rect, float amount)
    {
        if (amount < 1 && FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            AddFan(mesh, rect, amount);
            return;
        }

        var cut = rect.Size * (1 - amount);
        var hidden = FillMethod switch
        {
            FillMethod.FromRight => new Insets(cut.X, 0, 0, 0),
            FillMethod.FromBottom => new Insets(0, cut.Y, 0, 0),
            FillMethod.FromTop => new Insets(0, 0, 0, cut.Y),
            _ => new Insets(0, 0, cut.X, 0),
        };
        var region = RegionFor(rect);
        if (amount < 1 || Sprite is not { Cover: { IsEmpty: false } cover })
        {
            AddPart(mesh, rect, hidden.Shrink(rect), region);
            return;
        }

        // The device fills every pixel of a quad, clear or not: a picture that is mostly clear is drawn as the triangles of its paint.
        var corners = cover.Span;
        for (var at = 0; at + 2 < corners.Length; at += 3)
        {
            mesh.AddQuad(Corner(corners[at]), Corner(corners[at + 1]), Corner(corners[at + 2]), Corner(corners[at + 2]), region.Texture);
        }

        GraphicVertex Corner(Vector2 share) => new(rect.Min + (share * rect.Size), region.At(share), Color);
    }

    private void AddFan(GraphicMesh mesh, Rect rect, float amount)
    {
        const float Octant = 1f / 8;
        var region = RegionFor(rect);
        var centre = Corner(Vector2.Zero);
        for (var turn = 0f; turn < amount; turn += Octant)
        {
            var end = OnEdge(Math.Min(turn + Octant, amount));
            mesh.AddQuad(centre, OnEdge(turn), end, end, region.Texture);
        }

        GraphicVertex OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau * (FillMethod == FillMethod.Clockwise ? 1 : -1));
            return Corner(new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)));
        }

        GraphicVertex Corner(Vector2 fromCentre) =>
            new(rect.Center + fromCentre * rect.Size / 2, region.At((fromCentre + Vector2.One) / 2), Color);
    }
}
