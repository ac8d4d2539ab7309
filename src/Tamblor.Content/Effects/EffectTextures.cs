namespace Tamblor.Content.Effects;

/// <summary>The pictures on the particle sheet, in reading order.</summary>
public enum ParticlePicture
{
    Glow,
    Puff,
    Dot,
    Ring,
    Star,
    Twinkle,
    Burst,
    Chip,
    Leaf,
    Drop,
    Snowflake,
    Heart,
}

/// <summary>White shapes for particles, decals and trails, which materials colour.</summary>
public static class EffectTextures
{
    private const int Columns = 4;
    private const int Rows = 3;
    private const int CellSize = 96;
    private const int DecalSize = 192;
    private const float EdgeSharpness = 36;

    /// <summary>Every particle picture in one texture, so that all effects can share a draw.</summary>
    public static Texture Sheet => field ??= Uploaded(ProceduralTexture.Paint(Columns * CellSize, Rows * CellSize, point =>
    {
        var cell = new Vector2((point.X + 1) * Columns, (1 - point.Y) * Rows) / 2;
        var inCell = new Vector2((cell.X % 1 * 2) - 1, 1 - (cell.Y % 1 * 2));
        return Paint((ParticlePicture)(((int)cell.Y * Columns) + (int)cell.X), inCell);
    }));

    public static Texture Disc => field ??= Decal(point => Inside(point.Length() - 0.97f));

    /// <summary>A bright rim around a faint middle, for areas of effect.</summary>
    public static Texture Zone => field ??= Decal(point => Rimmed(point.Length() - 0.97f));

    /// <summary>The same for one cell of the grid.</summary>
    public static Texture Cell => field ??= Decal(point => Rimmed(RoundedSquare(point, 0.94f, 0.25f)));

    /// <summary>Soft on both sides, for lines and trails.</summary>
    public static Texture Ribbon => field ??=
        Uploaded(ProceduralTexture.Paint(2, 32, point => Color.White.WithAlpha(Maths.Clamp01((0.97f - MathF.Abs(point.Y)) * 3))));

    public static Rect RegionOf(ParticlePicture picture) =>
        new((float)((int)picture % Columns) / Columns, (float)((int)picture / Columns) / Rows, 1f / Columns, 1f / Rows);

    private static Texture Decal(Func<Vector2, float> alphaAt) =>
        Uploaded(ProceduralTexture.Paint(DecalSize, DecalSize, point => Color.White.WithAlpha(alphaAt(point))));

    /// <summary>
    /// These pictures live as long as the game, so they go up to the device as soon as they are made, with the effects that first ask
    /// for them, and not in whichever later frame first shows one: a match does not take a new texture halfway through.
    /// </summary>
    private static Texture Uploaded(Texture picture)
    {
        Engine.Graphics.Device?.Upload(picture);
        return picture;
    }

    private static Color Paint(ParticlePicture picture, Vector2 p)
    {
        var (radius, angle) = (p.Length(), MathF.Atan2(p.X, p.Y));
        return picture switch
        {
            ParticlePicture.Glow => Color.White.WithAlpha(MathF.Pow(Maths.Clamp01(1 - radius), 1.6f)),
            ParticlePicture.Puff => Shaded(Cloud(p), Cloud(p - new Vector2(-0.16f, 0.24f))),
            ParticlePicture.Dot => Plain(radius - 0.85f),
            ParticlePicture.Ring =>
                Color.White.WithAlpha(Inside(radius - 0.93f) * Maths.SmoothStep(Maths.InverseLerp(0.62f, 0.86f, radius))),
            ParticlePicture.Star => Shaded(Star(p, 5, 0.92f, 0.48f), Star(p - new Vector2(-0.06f, 0.12f), 5, 0.92f, 0.48f)),
            ParticlePicture.Twinkle => Plain((MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y)) - 0.97f) * 0.4f),
            ParticlePicture.Burst => Plain(Star(p, 9, 0.94f, 0.52f)),
            ParticlePicture.Chip => Shaded(RoundedSquare(p * new Vector2(1, 1.7f), 0.8f, 0.2f), -p.Y - 0.12f),
            ParticlePicture.Leaf => Shaded(new Vector2(MathF.Abs(p.X) + 0.65f, p.Y).Length() - 1.12f, p.X),
            ParticlePicture.Drop => Shaded(new Vector2(p.X * (1.45f - (0.5f * p.Y)), p.Y).Length() - 0.88f, p.X - 0.25f),
            ParticlePicture.Snowflake => Plain(radius - 0.3f - (0.6f * MathF.Pow(MathF.Abs(MathF.Cos(angle * 3)), 5))),
            _ => Plain(new Vector2(p.X, (p.Y * 1.15f) + 0.25f - (0.65f * MathF.Sqrt(MathF.Abs(p.X)))).Length() - 0.75f),
        };
    }

    // Shapes are given as distances from their edge, negative inside.
    private static float Inside(float distance) => Maths.Clamp01(0.5f - (distance * EdgeSharpness));

    private static float Rimmed(float distance) => Inside(distance) * float.Lerp(1, 0.4f, Inside(distance + 0.09f));

    private static Color Plain(float distance) => Color.White.WithAlpha(Inside(distance));

    private static Color Shaded(float distance, float litDistance) =>
        Color.Lerp(new Color(0.86f, 0.8f, 0.86f), Color.White, Inside(litDistance)).WithAlpha(Inside(distance));

    private static float RoundedSquare(Vector2 p, float half, float rounding)
    {
        var beyond = Vector2.Abs(p) - new Vector2(half - rounding);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - rounding;
    }

    private static float Cloud(Vector2 p)
    {
        ReadOnlySpan<Vector3> lobes =
        [
            new(0, 0, 0.62f), new(-0.48f, -0.14f, 0.43f), new(0.48f, -0.1f, 0.44f),
            new(-0.2f, 0.42f, 0.46f), new(0.32f, 0.38f, 0.38f), new(0.02f, -0.46f, 0.42f),
        ];
        var nearest = float.MaxValue;
        foreach (var lobe in lobes)
        {
            nearest = MathF.Min(nearest, Vector2.Distance(p, lobe.AsVector2()) - lobe.Z);
        }

        return nearest;
    }

    private static float Star(Vector2 p, int points, float outer, float inner)
    {
        var wedge = MathF.PI / points;
        var folded = Maths.PingPong(MathF.Abs(MathF.Atan2(p.X, p.Y)), wedge);
        var fromTip = (new Vector2(MathF.Sin(folded), MathF.Cos(folded)) * p.Length()) - new Vector2(0, outer);
        var edge = ((new Vector2(MathF.Sin(wedge), MathF.Cos(wedge)) * inner) - new Vector2(0, outer)).Normalized();
        return (edge.X * fromTip.Y) - (edge.Y * fromTip.X);
    }
}
