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
        var flakes = Particles.Of(ParticlePicture.Snowflake) with
        {
            Burst = 0,
            Rate = 40,
            Shape = EmitterShape.Box,
            Box = new Vector3(1.4f, 0, 1.4f),
            Gravity = 3,
            Size = (0.06f, 0.12f),
            Spin = (-120, 120),
        };
        return new SceneObject("Snowstorm")
            .WithChildren(
                Particles.Ring.Emitter(out var spawn).At(0, 0.02f, 0),
                zone.Emitter(out var indicator).At(0, 0.02f, 0),
                flakes.Emitter(out var snowflakes).At(0, 0.7f, 0),
                (Particles.Ring with { Burst = 0, Rate = 2 }).Emitter(out var gusts).At(0, 0.05f, 0))
            .With(new SnowStormVFX
            {
                indicatorSpawn = spawn,
                indicator = indicator,
                snowflakes = snowflakes,
                snowForce = gusts,
                friendColor = Color.Hex(0x6FD3FF),
                enemyColor = Color.Hex(0xFF4D4D),
            });
    }
}
