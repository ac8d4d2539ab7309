/*
 * Checks small visual components one at a time: the shadow under a target, particles tied to their
 * object's active state, the colours of a pickup and the mascot's trail. Each test builds its own
 * scene objects and calls the component directly or switches its object on and off, without
 * advancing the host.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ShadowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Scale 0.8 is the size at ground level, and it has halved to 0.4 at height 4. A target just
    /// below the ground gets a shadow of size zero, not a negative or larger one.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(4, 0.4f)]
    [InlineData(-0.1f, 0)]
    public void A_shadow_lies_just_above_the_ground_under_its_target_and_shrinks_as_the_target_rises(float height, float size)
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(3, height, -2);
        var shadow = new SceneObject("shadow").Add(new Shadow { meshRenderer = new MeshRenderer(null, new Material()), scale = 0.8f });
        shadow.SetTarget(target.Transform);

        shadow.MoveTowardsTarget();

        // The shadow copies the target's x and z but keeps a fixed height just off the ground,
        // whatever the target's own height.
        Assert.Equal(new Vector3(3, 0.0025f, -2), shadow.Transform.Position);
        Assert.Equal(new Vector3(size), shadow.Transform.LocalScale);
    }

    [Fact]
    public void A_particle_system_on_an_enable_switch_plays_with_its_children_only_while_its_object_is_active()
    {
        // Neither system starts by itself, so any emission seen below comes from the component.
        static ParticleSystem System() => new(new ParticleStyle(new Material())) { PlaysWhenEnabled = false };
        ParticleSystem sparks = System(), embers = System();
        var effect = new SceneObject("effect").With(sparks).WithChildren(new SceneObject("embers").With(embers));
        // Switched off before the component is added, so that the later SetActive(true) is what
        // enables it.
        effect.SetActive(false);
        effect.Add(new ParticleSystemOnEnableHack { particleSystem = sparks });

        effect.SetActive(true);
        // Only sparks was handed to the component; embers has to follow as the system of a child
        // object.
        Assert.True(sparks.IsEmitting && embers.IsEmitting);

        effect.SetActive(false);
        Assert.False(sparks.IsEmitting || embers.IsEmitting);
    }
    /// <summary>
    /// Mythic is expected to share the colour and maximum of Rare, while Legendary has its own.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Legendary, true, 1)]
    [InlineData(Rarity.Rare, false, 4)]
    [InlineData(Rarity.Mythic, false, 4)]
    public void A_pickup_takes_the_colour_and_the_maximum_of_its_rarity(Rarity rarity, bool legendary, float maximum)
    {
        var renderer = new MeshRenderer(null, new Material());
        var particles = new ParticleSystem(new ParticleStyle(new Material())) { PlaysWhenEnabled = false };
        var visuals = new SceneObject("pickup").With(renderer).With(particles)
            .Add(new ItemVisuals { meshRenderer = renderer, particleSystems = [particles] });

        visuals.SetRarity(rarity);

        var color = legendary ? ColorDatabase.Rarity.Legendary : ColorDatabase.Rarity.Rare;
        Assert.Equal((color, maximum, color), (renderer.Material.GetColor("_RarityColor"), renderer.Material.GetFloat("_Max"), particles.StartColor));
    }

    [Fact]
    public void The_mascot_shows_and_hides_the_transform_of_its_trail()
    {
        var trail = new SceneObject("trail").Transform;
        var mascot = new SceneObject("mascot").With(new ClipPlayer(), out var player).WithChildren(trail.SceneObject)
            .Add(new Wobbet { anim = player, eggIdleClip = new AnimationClip("idle", 1, (_, _) => { }), eggHatchClip = new AnimationClip("hatch", 1, (_, _) => { }), trail = trail });

        mascot.ToggleTrail(false);
        // ActiveSelf reads the trail's own switch, so the state of the mascot above it plays no
        // part.
        Assert.False(trail.SceneObject.ActiveSelf);
        mascot.ToggleTrail(true);
        Assert.True(trail.SceneObject.ActiveSelf);
    }
}
