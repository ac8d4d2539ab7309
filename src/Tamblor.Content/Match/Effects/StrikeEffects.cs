/*
 * Registers the claw, dash and whirlwind effects with EffectCatalog, all as plain particle lists.
 * Register shapes a base style for each look and then varies it by copying. Directions are in the
 * effect's own axes, with +Z taken as forward, so the claws spray ahead and the dash streams
 * behind.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;

namespace Tamblor.Content.Match;

/// <summary>The characters who rush in: what trails them, what their claws leave in the air, and what their blows raise.</summary>
internal static class StrikeEffects
{
    private static readonly Color Claw = Color.Hex(0xFF8FC8);

    public static void Register()
    {
        var rake = Sparks with
        {
            Shape = EmitterShape.Cone,
            Direction = Vector3.UnitZ,
            Angle = 35,
            Burst = 9,
            Speed = (6, 9),
            Size = (0.1f, 0.16f),
            Gravity = 0,
            ColorOverLife = [Color.White, Claw, Claw.Darker(0.3f)],
        };
        Add(CReyAbility.FX_CLAW_L, 0, [rake, Flash with { Size = 1.2f, Color = Claw.Lighter(0.5f) }], amount: 1);
        // This direction leans about 22 degrees from +Z towards +X, which sets the right claw's
        // spray apart from the left one's.
        Add(CReyAbility.FX_CLAW_R, 0, [rake with { Direction = new Vector3(0.4f, 0, 1) }, Flash with { Size = 1.2f, Color = Color.White }], amount: 1);
        Add("ability-rey-hit", 0, [Flash with { Size = 1.1f, Color = Red }, Stars with { Burst = 4, Color = Claw }], amount: 2);
        // FollowsEmitter is off so that the twinkles stay where they were emitted and form a
        // trail.
        Add("ability-rey-trail", 0.3f, [(Twinkles with { Color = Claw, Size = (0.14f, 0.24f), Gravity = 0, FollowsEmitter = false }).Looping(30)]);
        var rush = Of(ParticlePicture.Dot) with
        {
            Facing = ParticleFacing.Motion,
            Shape = EmitterShape.Ring,
            Radius = 0.55f,
            Direction = -Vector3.UnitZ,
            Lifetime = (0.15f, 0.25f),
            Speed = (5, 7),
            Size = (0.05f, 0.08f),
            Color = Color.White.WithAlpha(0.8f),
            FollowsEmitter = true,
        };
        // It belongs to the player family, but with the default amount of 0 no copies are made
        // ahead.
        Add("dash-aura", Chest, [rush.Looping(50)], family: PerPlayer);

        // Both ends of Spin are negative, so the puffs all turn the same way at differing speeds.
        var whirl = Smoke with
        {
            Shape = EmitterShape.Ring,
            Radius = 0.7f,
            Speed = (1.5f, 2.6f),
            Gravity = -5,
            Drag = 1,
            Size = (0.45f, 0.8f),
            Spin = (-400, -200),
            Color = Color.White.WithAlpha(0.75f),
            FollowsEmitter = true,
        };
        var gusts = Sparks with { Shape = EmitterShape.Ring, Radius = 1.1f, Speed = (2, 3.5f), Gravity = -3, ColorOverLife = [Color.White, Blue.Lighter(0.6f)] };
        Add("tornado_white", 0.1f, [whirl.Looping(36), (gusts with { FollowsEmitter = true }).Looping(40)], amount: 1);
    }
}
