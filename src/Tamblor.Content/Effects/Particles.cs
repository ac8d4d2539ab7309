/*
 * Builds ready-made particle styles and turns them into scene objects. A preset starts from Of,
 * which picks a material and a picture, or from another preset, and overrides values in a copy
 * made by a with expression. Static initialisers run in textual order, so the materials and curves
 * must stay above the presets, and a base such as Smoke above those derived from it. The extension
 * methods at the end return changed copies or wrap a style in a new particle system.
 */
namespace Tamblor.Content.Effects;

/// <summary>
/// The particle presets, each one burst about a cell wide:
/// <c>Particles.Smoke.Emitter()</c>, or <c>(Particles.Stars with { Color = gold }).Looping(6).Emitter()</c>.
/// </summary>
public static class Particles
{
    /// <summary>
    /// Paint and Light differ only in blending, and both hold the one sheet, so first use of this
    /// class also has the sheet painted.
    /// </summary>
    private static readonly Material Paint = new() { Blending = Blending.Alpha, Texture = EffectTextures.Sheet };
    private static readonly Material Light = new() { Blending = Blending.Additive, Texture = EffectTextures.Sheet };
    /// <summary>
    /// Peaks at 0.22 of the life and ends on 0, so a particle shrinks away instead of vanishing at
    /// full size.
    /// </summary>
    private static readonly Curve SwellAndShrink = Curve.Smooth((0, 0.45f), (0.22f, 1), (0.6f, 0.85f), (1, 0));
    private static readonly Curve ShrinkLate = Curve.Linear((0, 1), (0.65f, 0.9f), (1, 0));
    /// <summary>
    /// Fast at first, then slowing: 0.2 to 0.62 in the first fifth of the life, but only 0.88 to 1
    /// in the last half. It ends at full size, so Flash and Ring pair it with an alpha curve that
    /// reaches 0.
    /// </summary>
    private static readonly Curve Expand = Curve.Linear((0, 0.2f), (0.2f, 0.62f), (0.5f, 0.88f), (1, 1));
    private static readonly Curve FadeOut = Curve.Linear((0, 1), (0.35f, 0.85f), (1, 0));
    private static readonly Spread AnyAngle = (0, 360);

    /// <summary>
    /// The negative gravity makes the puffs rise, while the drag brakes their first push. Fireball
    /// copies this style, so changes here reach it too.
    /// </summary>
    public static ParticleStyle Smoke { get; } = Of(ParticlePicture.Puff) with
    {
        Burst = 6,
        Radius = 0.3f,
        Lifetime = (0.55f, 0.95f),
        Speed = (0.8f, 1.8f),
        Size = (0.45f, 0.75f),
        Rotation = (-25, 25),
        Spin = (-30, 30),
        Gravity = -2.6f,
        Drag = 3,
        Color = Color.Hex(0xF4F1F8),
        SizeOverLife = SwellAndShrink,
    };

    /// <summary>
    /// Radius, speed, rotation, lift, drag and size curve come from Smoke. Color returns to white
    /// so that Smoke's tint does not mix with the colour ramp.
    /// </summary>
    public static ParticleStyle Fireball { get; } = Smoke with
    {
        Burst = 5,
        Lifetime = (0.38f, 0.55f),
        Size = (0.75f, 1.1f),
        Color = Color.White,
        ColorOverLife = [Color.Hex(0xFFFBD0), Color.Hex(0xFFD93B), Color.Hex(0xFF8F1F), Color.Hex(0xF0452B), Color.Hex(0x5C3A4A)],
    };

    public static ParticleStyle Sparks { get; } = Of(ParticlePicture.Dot) with
    {
        Facing = ParticleFacing.Motion,
        Burst = 12,
        Lifetime = (0.22f, 0.45f),
        Speed = (3, 7),
        Size = (0.06f, 0.11f),
        Gravity = 6,
        Drag = 3,
        ColorOverLife = [Color.White, Color.Hex(0xFFE14A), Color.Hex(0xFF8A1E)],
        SizeOverLife = ShrinkLate,
    };

    /// <summary>
    /// A single particle, since Of sets Burst to 1. ShrinkLate serves as alpha here: it is still at
    /// 0.9 after 0.65 of the life, about 0.09 of the 0.14 seconds, and then drops quickly.
    /// </summary>
    public static ParticleStyle Flash { get; } = Of(ParticlePicture.Burst) with
    {
        Lifetime = 0.14f,
        Size = 2,
        Rotation = AnyAngle,
        Color = Color.Hex(0xFFF8D6),
        SizeOverLife = Expand,
        AlphaOverLife = ShrinkLate,
    };

    /// <summary>
    /// The only preset on the additive material; it keeps its size and just fades.
    /// </summary>
    public static ParticleStyle Glow { get; } = Of(ParticlePicture.Glow, additive: true) with
    {
        Lifetime = 0.35f,
        Size = 2,
        Color = Color.Hex(0xFFB347),
        AlphaOverLife = FadeOut,
    };

    /// <summary>A shock wave along the ground; put its emitter a little above it.</summary>
    public static ParticleStyle Ring { get; } = Of(ParticlePicture.Ring) with
    {
        Facing = ParticleFacing.Ground,
        Lifetime = 0.4f,
        Size = 2.6f,
        SizeOverLife = Expand,
        AlphaOverLife = FadeOut,
    };

    /// <summary>
    /// Leaves and Splash copy this style, so a value changed here carries over wherever they do not
    /// override it.
    /// </summary>
    public static ParticleStyle Debris { get; } = Of(ParticlePicture.Chip) with
    {
        Shape = EmitterShape.Cone,
        Angle = 45,
        Radius = 0.3f,
        Burst = 8,
        Lifetime = (0.5f, 0.75f),
        Speed = (3.5f, 6),
        Size = (0.18f, 0.34f),
        Rotation = AnyAngle,
        Spin = (-600, 600),
        Gravity = 15,
        Color = Color.Hex(0xD9964E),
        SizeOverLife = ShrinkLate,
    };

    public static ParticleStyle Stars { get; } = Of(ParticlePicture.Star) with
    {
        Burst = 6,
        Lifetime = (0.45f, 0.7f),
        Speed = (3, 4.5f),
        Size = (0.26f, 0.42f),
        Rotation = AnyAngle,
        Spin = (-240, 240),
        Drag = 4,
        Color = Color.Hex(0xFFDD3C),
        SizeOverLife = SwellAndShrink,
    };

    /// <summary>
    /// Rotation and Spin are set to 0 because Stars would otherwise pass on its random angle and
    /// tumbling. Burst, lifetime, size and drag remain those of Stars.
    /// </summary>
    public static ParticleStyle Twinkles { get; } = Stars.Showing(ParticlePicture.Twinkle) with
    {
        Radius = 0.6f,
        Speed = (0.1f, 0.5f),
        Rotation = 0,
        Spin = 0,
        Gravity = -2,
        Color = Color.White,
    };

    /// <summary>
    /// Gravity of 3.5 in place of 15, with added drag, lets leaves float down. White replaces the
    /// brown of Debris, leaving the colour to the palette.
    /// </summary>
    public static ParticleStyle Leaves { get; } = Debris.Showing(ParticlePicture.Leaf) with
    {
        Angle = 65,
        Lifetime = (0.7f, 1.1f),
        Spin = (-260, 260),
        Gravity = 3.5f,
        Drag = 4,
        Color = Color.White,
        Palette = [Color.Hex(0x4DBF4A), Color.Hex(0x86DB4F), Color.Hex(0x2F9E55)],
    };

    public static ParticleStyle Splash { get; } = Debris.Showing(ParticlePicture.Drop) with
    {
        Facing = ParticleFacing.Motion,
        Angle = 30,
        Burst = 14,
        Size = (0.12f, 0.22f),
        Color = Color.White,
        Palette = [Color.White, Color.Hex(0xB4EEFF), Color.Hex(0x6FD3FF)],
    };

    /// <summary>A single still particle of that picture, to build a new style on.</summary>
    public static ParticleStyle Of(ParticlePicture picture, bool additive = false) =>
        new ParticleStyle(additive ? Light : Paint) { Burst = 1, Duration = 0.1f }.Showing(picture);

    /// <summary>
    /// Swaps only the region, which works because both materials use the same sheet. Twinkle,
    /// number 5, lies in column 1 of row 1, so its region starts at (1/4, 1/3) and measures 1/4 by
    /// 1/3.
    /// </summary>
    public static ParticleStyle Showing(this ParticleStyle style, ParticlePicture picture) =>
        style with { Picture = EffectTextures.RegionOf(picture) };

    /// <summary>A steady stream of so many particles a second, in place of the burst.</summary>
    public static ParticleStyle Looping(this ParticleStyle style, float rate) => style with { Burst = 0, Rate = rate, Loops = true };

    public static SceneObject Emitter(this ParticleStyle style) => style.Emitter(out _);

    /// <summary>
    /// Each call makes a new system and object, so one preset can feed many emitters.
    /// </summary>
    public static SceneObject Emitter(this ParticleStyle style, out ParticleSystem system) =>
        new SceneObject("Particles").With(new ParticleSystem(style), out system);

    /// <summary>An emitter for a canvas, on which one unit of the style is <paramref name="unitSize"/> canvas units.</summary>
    public static SceneObject CanvasEmitter(this ParticleStyle style, out ParticleSystem system, float unitSize = 120) => RectTransform
        .Create("Particles")
        .With(new ParticleSystem(style), out system)
        .With(new CanvasParticles(system) { UnitSize = unitSize });
}
