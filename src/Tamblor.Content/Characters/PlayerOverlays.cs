/*
 * Builds the scene objects for a player's shield, speed streaks, ice shield and ground shadow, and
 * registers the shadow and kill leader managers for every game. The builders assemble children
 * first and then attach a component holding references to them, which they return through an out
 * parameter where the caller needs it. Meshes are made on first use and shared by all instances.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Match;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>What shows on and around a player. Each is made to stand at the player's feet.</summary>
public static class PlayerOverlays
{
    private const float BubbleRadius = 1.12f;

    /// <summary>
    /// The position is the tier, for shields and speed alike, so adding a colour adds a tier to
    /// both.
    /// </summary>
    private static readonly uint[] TierColors = [0x8FE6FF, 0xE0A8FF, 0xFFE873];
    private static readonly Lazy<Mesh> Bubble = new(() => MeshBuilder.Make(DescribeBubble));
    private static readonly Lazy<Mesh> Ice = new(() => MeshBuilder.Make(DescribeIce));

    /// <summary>
    /// Shared by the shadow patches and the ShadowManager, so a change here reaches both.
    /// </summary>
    private static readonly Material ShadowPatch = new()
    {
        Shading = Shading.Unlit,
        Blending = Blending.Alpha,
        Queue = RenderQueue.Shadow,
        Color = Color.Hex(0x141238, 0.32f),
        Texture = BlobShadow.Picture,
    };

    public static SceneObject Shield(out PlayerShield shield)
    {
        // The tiers share one white mesh and differ only in the colour of their glass.
        SceneObject[] tiers =
            [.. TierColors.Select(color => Models.Model("Bubble", Bubble.Value, Materials.Glass.Colored(Color.Hex(color))))];
        var shards = Particles.Debris with { Color = Color.Hex(0xA8E8FF), Palette = [], Radius = 0.7f };
        var root = new SceneObject("Shield").At(0, 0.68f, 0).Scaled(PlayerShield.RestScale).WithChildren(tiers).WithChildren(
            OnDemand(shards, out var breaking),
            OnDemand(Particles.Twinkles with { Radius = 0.7f }, out var reflect));
        return root.With(shield = new PlayerShield { tiers = tiers, shieldBreakEffect = breaking, reflect = reflect });
    }

    public static SceneObject Speed(out PlayerSpeed speed)
    {
        // Tiers pass 16, 24 and 32 to Looping, and start inactive so that no streaks show until
        // one is switched on.
        SceneObject[] tiers =
            [.. TierColors.Select((color, tier) => Streaks(color).Looping(16 + (8 * tier)).Emitter().At(0, 0.3f, 0).Inactive())];
        return new SceneObject("Speed").WithChildren(tiers).With(speed = new PlayerSpeed { SpeedTiers = tiers });
    }

    /// <summary>
    /// The curve overshoots to 1.12 before settling at 1, and the component is given the shell, not
    /// the root.
    /// </summary>
    public static SceneObject IceShield() => new SceneObject("Ice shield")
        .WithChildren(Models.Model("Shell", Ice.Value, Materials.Glass).As(out var shell))
        .With(new IceShield { parent = shell, curve = Curve.Smooth((0, 0), (0.6f, 1.12f), (1, 1)), duration = 0.3f });

    internal static void Register()
    {
        // Passes a factory, so the manager and its objects are made when the template is built,
        // not during registration.
        ArenaTemplates.AddToEveryGame("shadows", () => new SceneObject("Shadows").With(new ShadowManager { shader = ShadowPatch, texture = BlobShadow.Picture, shadowPrefab = new(Shadow) }));
        ArenaTemplates.AddToEveryGame("kill-leader-marker", () => new SceneObject("Kill leader").With(new KillLeaderEffect()));
    }

    // A caster's shadow size is a radius, and the patch fades out just beyond it.
    private static SceneObject Shadow()
    {
        // Raised by 0.01 so that the patch does not flicker against a floor at the same height.
        var patch = Models.Model("Patch", Mesh.GroundQuad, ShadowPatch).At(0, 0.01f, 0).Scaled(2.1f);
        return new SceneObject("Shadow").Inactive().WithChildren(patch).With(new Shadow { meshRenderer = patch.Require<MeshRenderer>() });
    }

    private static SceneObject OnDemand(ParticleStyle style, out ParticleSystem system)
    {
        var emitter = style.Emitter(out system);
        // Keeps the burst from playing whenever its parent is enabled; whoever holds the system
        // has to start it.
        system.PlaysWhenEnabled = false;
        return emitter;
    }

    private static ParticleStyle Streaks(uint color) => Particles.Twinkles with
    {
        Color = Color.Hex(color),
        Radius = 0.42f,
        Speed = (0.1f, 0.5f),
        Size = (0.3f, 0.55f),
        Lifetime = (0.3f, 0.5f),
        Gravity = -1,
    };

    private static void DescribeBubble(MeshBuilder m)
    {
        // Painted white so that the material's tier colour shows unchanged, with opacity running
        // from 0.85 to 0.16.
        m.Sphere(BubbleRadius).Painted(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.16f)).Glossy().Glowing().Detail(0.9f);
        m.Torus(BubbleRadius, 0.045f).Glowing();
    }

    private static void DescribeIce(MeshBuilder m)
    {
        // With a radius of 0.5 and its centre at 0.38, the sphere reaches 0.12 below the feet, so
        // it looks set into the ground.
        m.Sphere(0.5f).At(0, 0.38f, 0).Painted(0x7FD8FF, 0xE0F8FF).Glossy().Glowing(0.5f);
        // One spike, leaning outwards from 0.38 to 0.58, is repeated seven times around the shell.
        m.Spike(V(0, 0.04f, 0.38f), V(0, 0.42f, 0.58f), 0.11f, 0xD0F4FF).Around(7).Glossy();
    }
}
