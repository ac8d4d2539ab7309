/*
 * Registers the effects of heavy landings, and the ground fire, leaves and trails that go with
 * them. Register builds a few base styles, such as the shock ring, dust and chips, and derives the
 * variants from them with copies, so a change to a base reaches every effect that derives from it.
 * Most go to EffectCatalog as plain particle lists. The bonk slam adds a scaling level between
 * root and particles, and the sloth's vines are lines driven by a component that Vines sets up.
 * Red and Blue come from PlayerEffects.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Game;
using Tamblor.Content.Effects;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;

namespace Tamblor.Content.Match;

/// <summary>Where a character comes down hard. Each is drawn for the circle that a character of the first star level hits.</summary>
internal static class SlamEffects
{
    private static readonly Color Dust = Color.Hex(0xE8D3B0);
    private static readonly Color Cream = Color.Hex(0xFFF3C4);
    /// <summary>
    /// A deeper shade than the gold in PlayerEffects, which is private to that class. The two do
    /// not change together.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xFFC23B);

    // Pon's slam is grown to the width of the circle it hits, which is this wide for a character of the first star level.
    private static readonly float BonkCircleAtFirstLevel = 2 * (1 + PlayerGrowth.BaseScale);

    public static void Register()
    {
        // Shared by the bonk, kong and high voltage slams, which differ in colour but keep this
        // size and lifetime.
        var shock = Ring with { Size = 4.4f, Lifetime = 0.4f, Color = Cream };
        var dust = Smoke with
        {
            Shape = EmitterShape.Ring,
            Radius = 1.6f,
            Burst = 16,
            Speed = (0.8f, 1.6f),
            Size = (0.55f, 0.9f),
            Color = Dust,
        };
        var chips = Debris with { Burst = 12, Radius = 0.4f, Speed = (4, 6.5f), Size = (0.18f, 0.3f) };
        var dazzle = Stars with { Burst = 7, Speed = (3.5f, 5), Size = (0.3f, 0.45f) };
        ParticleStyle[] bonk = [shock, Flash with { Size = 2.4f }, dust, chips, dazzle];
        // The root is left unscaled because its scale is set to the circle's width. The child
        // divides by the first level's width, so at that level the two cancel and the styles show
        // at their written sizes, the ring at 4.4. A wider circle enlarges them in proportion.
        Add(ClientBonkAbility.HitEffect, () => new SceneObject(ClientBonkAbility.HitEffect).WithChildren(
            new SceneObject("Per circle width").Scaled(1 / BonkCircleAtFirstLevel).WithChildren(bonk.Select(style => Emitter(style, 0.05f)))),
            amount: 1);

        // Keeps the Radius and Size of chips, and changes only colour, number and speed.
        var rubble = chips with { Color = Color.Hex(0x9A7A5C), Burst = 16, Speed = (5, 8) };
        Add("kong-slam", 0.05f, [shock with { Color = Gold }, Flash with { Size = 2.8f, Color = Gold.Lighter(0.5f) }, dust, rubble], amount: 1);

        // One style serves two effects: a fast burst for the slam, and a slow, looping version for
        // the arm trail.
        var spark = Sparks with { ColorOverLife = [Color.White, Blue.Lighter(0.5f), Blue] };
        var crackle = Flash with { Shape = EmitterShape.Ring, Radius = 1.2f, Burst = 6, Size = (0.9f, 1.4f), Color = Blue.Lighter(0.6f) };
        Add("high-voltage-slam", 0.05f, [shock with { Color = Blue.Lighter(0.4f) }, crackle, spark with { Burst = 26, Speed = (5, 10) }], amount: 1);
        Add("high-voltage-armtrail", 0, [(spark with { Speed = (0.2f, 0.6f), Gravity = 1, Lifetime = (0.25f, 0.4f) }).Looping(45)], amount: 2);

        var vine = Leaves with { Shape = EmitterShape.Ring, Radius = 0.5f, Burst = 18, Speed = (2.5f, 4.5f), Color = Color.Hex(0x5BBF4A) };
        ParticleStyle[] burst = [vine, dust with { Burst = 8, Radius = 0.6f }, Ring with { Size = 2.4f, Color = Color.Hex(0x8FE07A) }];
        // The styles are made once here, while Vines runs for each copy and makes its own
        // emitters, lines and material.
        Add("sloth-vine", () => Vines(burst), amount: 1);
        var sprout = Glow with { Size = 0.9f, Color = Red.Lighter(0.2f), Lifetime = 0.6f };
        Add("sloth-bomb", 0.3f, [sprout.Looping(3), Leaves with { Burst = 5, Speed = (1, 2), Color = Color.Hex(0x5BBF4A) }], amount: 4);

        var flame = Fireball with { Shape = EmitterShape.Ring, Radius = 0.85f, Speed = 0.2f, Size = (0.35f, 0.55f), Gravity = -6 };
        // No amount is given, so the catalogue's default of 0 applies and no copies are made
        // before play.
        Add("fire-ground", 0.1f, [(flame with { ColorOverLife = [Gold, Red, Color.Hex(0xA01848)] }).Looping(46), Glow.Looping(3)]);
        var embers = Sparks with { Shape = EmitterShape.Ring, Radius = 0.9f, Burst = 5, Speed = (1.5f, 3), Gravity = -2 };
        Add("blazing-slash", 0.5f, [embers, Flash with { Size = 0.5f, Color = Gold }], amount: 4);
    }

    // Vines whirl up around Slowy out of a burst of leaves: each bends out sideways, rises, reaches and fades.
    private static SceneObject Vines(ParticleStyle[] burst)
    {
        // The count also sets the spacing: five vines stand 360 / 5 = 72 degrees apart.
        const int vines = 5;
        var green = Color.Hex(0x2F8A2A);
        var material = new Material { Shading = Shading.Unlit, Blending = Blending.Alpha, Texture = EffectTextures.Ribbon };
        // ToArray is needed because the lines are read twice, once as children and once for the
        // component. A lazy query would build a second set, and the component would drive vines
        // that are not in the scene. Points are in local space, so each vine's own rotation fans
        // it out.
        var lines = Enumerable.Range(0, vines).Select(index => new SceneObject($"Vine {index}")
            .Rotated(0, 360f * index / vines, 0)
            .With(new LineRenderer(material)
            {
                UsesWorldSpace = false,
                Width = 0.22f,
                WidthCurve = Curve.Linear((0, 1), (1, 0.3f)),
                StartColor = green,
                EndColor = green.Lighter(0.4f),
            })).ToArray();
        var root = new SceneObject("Vines").WithChildren([.. burst.Select(style => Emitter(style, 0.2f)), .. lines]);
        // The component gets the renderers of the very vines placed under the root. Its curves are
        // keyed from 0 to 1: height peaks at 0.4 and settles to 0.85, while length goes on growing
        // to the end.
        return root.With(new ExplosiveVinesVFX
        {
            lines = [.. lines.Select(vine => vine.Require<LineRenderer>())],
            bendCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0.4f)),
            bendOffsetAnimCurve = Curve.Smooth((0, 0), (0.6f, 1), (1, 1.2f)),
            vineLengthAnimCurve = Curve.Smooth((0, 0), (0.5f, 0.8f), (1, 1)),
            vineHeightAnimCurve = Curve.Smooth((0, 0), (0.4f, 1), (1, 0.85f)),
            rotateSpeedCurve = Curve.Smooth((0, 1), (1, 0.3f)),
            opacityCurve = Curve.Linear((0, 0), (0.15f, 1), (1, 1)),
        });
    }
}
