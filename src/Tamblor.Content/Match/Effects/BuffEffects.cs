/*
 * Registers two looping effects that characters wear, dream bubbles above the head and snowflakes
 * about the chest, each limited to an amount of one in the PerPlayer family and made of particles
 * that follow the wearer.
 */
using Tamblor.Content.Effects;
using static Tamblor.Content.Effects.Particles;
using static Tamblor.Content.Match.EffectCatalog;
using static Tamblor.Content.Match.PlayerEffects;

namespace Tamblor.Content.Match;

/// <summary>What the characters who look after themselves wear while their special lasts.</summary>
internal static class BuffEffects
{
    private static readonly Color Dream = Color.Hex(0x9C7BFF);

    public static void Register()
    {
        // Negative gravity makes the rings rise. They swell as they go: one of size 0.4 starts at
        // 0.12, is full size after 30 percent of its life and ends at 0.48 as it fades.
        var bubbles = Of(ParticlePicture.Ring) with
        {
            Size = (0.3f, 0.5f),
            Lifetime = (1.1f, 1.5f),
            Speed = (0.35f, 0.55f),
            Gravity = -0.8f,
            Drag = 1,
            Color = Dream,
            SizeOverLife = Curve.Linear((0, 0.3f), (0.3f, 1), (1, 1.2f)),
            AlphaOverLife = Curve.Linear((0, 1), (0.7f, 0.8f), (1, 0)),
            FollowsEmitter = true,
        };
        var slumber = Twinkles with { Speed = (0.2f, 0.5f), Gravity = -0.4f, Color = Dream, FollowsEmitter = true };
        Add("ability-snoozey-sleep", OverHead, [bubbles.Looping(5), slumber.Looping(4)], amount: 1, family: PerPlayer);

        // Unlike the bubbles these sink, through positive gravity, from a ring of radius 0.5 round
        // the body.
        var flakes = Twinkles.Showing(ParticlePicture.Snowflake) with
        {
            Shape = EmitterShape.Ring,
            Radius = 0.5f,
            Size = (0.16f, 0.26f),
            Speed = (0.2f, 0.5f),
            Gravity = 0.6f,
            Color = Color.Hex(0xBFEFFF),
            FollowsEmitter = true,
        };
        Add("frostbite-stack", Chest, [flakes.Looping(16)], amount: 1, family: PerPlayer);
    }
}
