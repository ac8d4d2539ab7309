using Tamblor.Client.Match;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Match;

/// <summary>A snowstorm of radius 1: a ring on the ground, falling flakes, and gusts.</summary>
internal static class SnowstormTemplate
{
    public static void Register() => EffectCatalog.Add(SnowstormEffect.EffectKey, Build);

    private static SceneObject Build()
    {
        var zone = Particles.Of(ParticlePicture.Ring) with { Facing = ParticleFacing.Ground, Size = 2, FollowsEmitter = true };

        // The flakes live as long as half the storm, so they drift down rather than fall: drag holds them near 0.6 units a second.
        var flakes = Particles.Of(ParticlePicture.Snowflake) with
        {
            Burst = 0,
            Rate = 40,
            Shape = EmitterShape.Box,
            Box = new Vector3(1.4f, 0, 1.4f),
            Gravity = 1.5f,
            Drag = 2.5f,
            Size = (0.06f, 0.12f),
            Spin = (-120, 120),
        };
        var flakesGlow = Particles.Glow with
        {
            Burst = 0,
            Rate = 8,
            Shape = EmitterShape.Box,
            Box = new Vector3(1.4f, 0, 1.4f),
            Gravity = 1.5f,
            Drag = 2.5f,
            Size = (0.14f, 0.24f),
            Color = Color.Hex(0xBFEFFF, 0.6f),
        };

        // A gust lasts the whole storm and widens slowly, so a few at a time are enough.
        var gusts = Particles.Ring with { Burst = 0, Rate = 0.6f };
        var gustsGlow = Particles.Glow with
        {
            Facing = ParticleFacing.Ground,
            Burst = 0,
            Rate = 0.4f,
            Size = 2.2f,
            Color = Color.Hex(0x9FE4FF, 0.3f),
        };
        return new SceneObject("Snowstorm")
            .WithChildren(
                Particles.Ring.Emitter(out var spawn).At(0, 0.02f, 0),
                zone.Emitter(out var indicator).At(0, 0.02f, 0),
                flakes.Emitter(out var snowflakes).At(0, 1.2f, 0),
                flakesGlow.Emitter(out var snowflakesGlow).At(0, 1.2f, 0),
                gusts.Emitter(out var snowForce).At(0, 0.05f, 0),
                gustsGlow.Emitter(out var snowForceGlow).At(0, 0.04f, 0))
            .With(new SnowStormVFX
            {
                indicatorSpawn = spawn,
                indicator = indicator,
                snowflakes = snowflakes,
                snowflakesGlow = snowflakesGlow,
                snowForce = snowForce,
                snowForceGlow = snowForceGlow,
                indicatorRenderer = indicator,
                indicatorSpawnRenderer = spawn,
                snowForceRenderer = snowForce,
                snowForceGlowRenderer = snowForceGlow,
                friendColor = Color.Hex(0x6FD3FF),
                enemyColor = Color.Hex(0xFF4D4D),
            });
    }
}
