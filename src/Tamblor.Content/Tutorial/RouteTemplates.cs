using Tamblor.Client.Tutorial;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Tutorial;

/// <summary>The arrows and the target that lead the player over the ground.</summary>
internal static class RouteTemplates
{
    private const int TextureSize = 128;
    private const float Sharpness = 48;
    private const float OutlineWidth = 0.09f;

    // Wider than its cell, so that its rim still shows round the feet of a grown player or a bot that stands on the spot; a faint copy
    // is drawn over whoever stands there, so that the spot shows through a character that hides it.
    private const float TargetSize = 1.7f;

    private static Material Arrow => field ??= Mark(point =>
    {
        var (folded, tip, wing) = (point with { X = MathF.Abs(point.X) }, new Vector2(0, 0.3f), new Vector2(0.55f, -0.55f));
        var along = Maths.Clamp01(Vector2.Dot(folded - tip, wing) / wing.LengthSquared());
        return Vector2.Distance(folded, tip + wing * along) - 0.2f;
    });

    private static Material Target => field ??= Mark(point => MathF.Min(Rim(point), point.Length() - 0.26f));

    // Only the rim shows through, so that it rings whoever stands on the spot rather than marking their back.
    private static Material SeenThroughTarget => field ??= Materials.SeenThrough(Mark(Rim));

    public static SceneObject Controller() => new SceneObject("Route").With(new PlayerNavigationController
    {
        straightTile = new Template("route-straight", () => Tile(Arrow, size: 0.72f)),
        cornerTile = new Template("route-corner", () => Tile(Arrow, size: 0.72f, degrees: -45)),
        targetTile = new Template("route-target", () => Tile(Target, size: TargetSize).WithChildren(
            Models.Model("Seen through", Mesh.GroundQuad, SeenThroughTarget).At(0, 0.04f, 0).With(new Ripple { size = TargetSize }))),
    });

    private static float Rim(Vector2 point) => MathF.Abs(point.Length() - 0.74f) - 0.1f;

    private static SceneObject Tile(Material material, float size, float degrees = 0) => new SceneObject("Tile").WithChildren(
        Models.Model("Mark", Mesh.GroundQuad, material).At(0, 0.04f, 0).Rotated(0, degrees, 0).With(new Ripple { size = size }));

    /// <summary>A yellow shape with the usual outline, from the distance to its edge.</summary>
    private static Material Mark(Func<Vector2, float> distanceAt) => Materials.Decal(
        ProceduralTexture.Paint(TextureSize, TextureSize, point =>
        {
            var distance = distanceAt(point);
            var fill = Color.Lerp(Palette.Yellow, Color.White, Maths.Clamp01(0.3f + point.Y * 0.5f));
            return Color.Lerp(fill, Palette.Ink, Maths.Clamp01(distance * Sharpness))
                .WithAlpha(Maths.Clamp01((OutlineWidth - distance) * Sharpness));
        }),
        Color.White);

    /// <summary>A swell that runs along the route. It keeps no state, because the tiles are made anew at every step.</summary>
    private sealed class Ripple : Behaviour
    {
        private const float Speed = 6;
        private const float Depth = 0.12f;

        public required float size;

        protected override void EachLateFrame() => Transform.LocalScale =
            new Vector3(size * (1 + Depth * MathF.Sin(Time.Now * Speed - Transform.Position.X - Transform.Position.Z)));
    }
}
