/*
 * Fills the effect catalog with a factory for each item key. Register pairs a key with a method
 * that describes a mesh, and Add or AddWobbet wraps it in a factory that builds a scene object
 * around that mesh. A mesh is made when its factory first needs it and is then shared by later
 * objects of the same key. The models turn by one shared clip, Wiggle, while the egg and the
 * mascot inside it take turns through clips made for each object.
 */
using Tamblor.Client.Foundation;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;

namespace Tamblor.Content.Match;

/// <summary>The models of the items. Their face, on +z, keeps to the camera however the item is turned.</summary>
internal static class Pickups
{
    private const float Lean = -38;
    private const float HatchSeconds = 0.45f;
    /// <summary>
    /// A share of the hatch clip, not seconds: 0.3 of 0.45 s is 0.135 s, just before HatchPop
    /// starts to rise from 0.2 at 0.14 s. Change these together, or the body appears in the middle
    /// of its pop.
    /// </summary>
    private const float EggCracks = 0.3f;

    /// <summary>Every knocked-out player scatters stars, so a battle royale has dozens lying about at once.</summary>
    private const int StarsReady = 40;

    /// <summary>
    /// Keyed in seconds, so progress is multiplied by HatchSeconds before it is looked up. The last
    /// key has to stay at HatchSeconds for the body to end at its full size.
    /// </summary>
    private static readonly Curve HatchPop = Curve.Smooth((0, 0.2f), (0.14f, 0.2f), (0.3f, 1.3f), (0.45f, 1));

    /// <summary>
    /// The outlines here run counter-clockwise with y up; keep that order when adding points.
    /// </summary>
    private static readonly Vector2[] Bolt =
        [new(0.12f, 0.36f), new(-0.22f, -0.05f), new(-0.03f, -0.05f), new(-0.12f, -0.36f), new(0.22f, 0.08f), new(0.03f, 0.08f)];
    private static readonly Vector2[] Arrow =
        [new(0, 0.16f), new(-0.14f, 0), new(-0.06f, 0), new(-0.06f, -0.13f), new(0.06f, -0.13f), new(0.06f, 0), new(0.14f, 0)];

    private static readonly Vector2[] Crest =
        [new(0, 0.34f), new(-0.29f, 0.24f), new(-0.28f, -0.04f), new(-0.17f, -0.24f),
            new(0, -0.36f), new(0.17f, -0.24f), new(0.28f, -0.04f), new(0.29f, 0.24f)];

    /// <summary>
    /// Safe to share between items, as it holds no state and writes only to the item it is given.
    /// It replaces the whole rotation, so any other turn given to that object is lost, but it
    /// leaves position and scale alone.
    /// </summary>
    private static readonly AnimationClip Wiggle = new("wiggle", 2.2f, (item, t) =>
    {
        // The half turn points the +z face back at the camera; without a main camera the yaw
        // swings around 180. The sine then sways it 24 degrees to either side.
        var toCamera = (Camera.Main?.Transform.EulerAngles.Y ?? 0) + 180;
        item.Transform.EulerAngles = new Vector3(Lean, toCamera + MathF.Sin(t * MathF.Tau) * 24, 0);
    })
    { Loops = true };

    public static void Register()
    {
        // Stars go without the halo, which spares two particle emitters for each of the many that
        // lie about.
        Add("item_star", m => m.Extrude(Outlines.Star(0.3f, 0.16f), 0.15f, 0.05f)
            .Painted(Color.Hex(0xFFB81F), Color.Hex(0xFFEB52)).Glowing(0.5f), halo: false, ready: StarsReady);
        Add("item_speed", m => m.Extrude(Bolt, 0.14f, 0.03f).Scaled(1.4f, 1.1f, 1).Tone(0x45D4FF).Glowing(0.5f));
        Add("item_health", m => m.Extrude(Outlines.Heart(0.32f), 0.18f, 0.06f).Tone(0x45E06F).Glowing(0.4f).Glossy());
        Add("item_shield", m => Shield(m, 0x3F9CFF));
        Add("item_megashield", m => Shield(m, 0xFFB62E));
        Add("item_megabomb", m => m.Group(bomb => BombTemplates.Spiked(bomb, 0xE8334A)).Scaled(0.68f).At(0, -0.28f, 0));
        Add("item_damage", Sword);
        Add("item_meleeupgrade", m => Upgrade(m, Mallet));
        Add("item_bombupgrade", m => Upgrade(m, Bomb));
        AddWobbet("item_wobbet_0");
    }

    /// <summary>The mascot, which the grab's cannon shoots inside an egg that hatches where it lands.</summary>
    private static void AddWobbet(string key)
    {
        // Held outside the factory, so that the wobbets share both meshes instead of building them
        // anew for each object.
        var mascot = new Lazy<Mesh>(() => MeshBuilder.Make(Mascot, 1.2f));
        var egg = new Lazy<Mesh>(() => MeshBuilder.Make(Egg, 1.2f));
        var trail = (Particles.Twinkles with { Radius = 0.15f, Size = (0.14f, 0.24f), Lifetime = 0.5f }).Looping(24);
        EffectCatalog.Add(key, () =>
        {
            // The body starts visible and the shell hidden, so the plain item shows the mascot;
            // the egg appears only once the idle clip is played. Wiggle turns the body while the
            // hatch clip scales it, so the two don't clash.
            var body = Model("Model", mascot.Value).At(0, 0.45f, 0).With(new ClipPlayer { AutoPlay = Wiggle });
            var shell = Model("Egg", egg.Value).At(0, 0.45f, 0).Inactive();
            var sparkle = trail.Emitter().At(0, 0.45f, 0).Inactive();
            // Both egg clips ignore their target and act on the captured shell and body, so each
            // object needs its own pair.
            var hatch = new AnimationClip("hatch", HatchSeconds, (_, progress) =>
            {
                shell.SetActive(progress < EggCracks);
                // The shell swells from 1 to 1.25 by the time it cracks. It goes on growing while
                // hidden, which is why the idle clip has to reset the scale.
                shell.Transform.LocalScale = new Vector3(1 + 0.25f * progress / EggCracks);
                body.SetActive(progress >= EggCracks);
                body.Transform.LocalScale = new Vector3(HatchPop.Evaluate(progress * HatchSeconds));
            });
            var idle = new AnimationClip("egg-idle", 0.1f, (_, _) =>
            {
                (shell.Transform.LocalScale, body.Transform.LocalScale) = (Vector3.One, Vector3.One);
                shell.SetActive(true);
                body.SetActive(false);
            });
            return new SceneObject(key).WithChildren(body, shell, sparkle).With(new ClipPlayer(), out var player)
                .With(new Wobbet { anim = player, eggIdleClip = idle, eggHatchClip = hatch, trail = sparkle.Transform });
        });
    }

    private static void Egg(MeshBuilder m)
    {
        // The spots are centred close to the shell's surface: at x 0.1 and y 0.08 it lies at z
        // 0.23. Reshape the egg and they sink in or float.
        m.Ellipsoid(0.26f, 0.33f, 0.26f).Tone(0xFFF3DC);
        m.Ellipsoid(0.07f, 0.05f, 0.02f).At(0.1f, 0.08f, 0.23f).Mark(0xFF8FC0);
        m.Ellipsoid(0.05f, 0.04f, 0.02f).At(-0.12f, -0.1f, 0.22f).Mark(0xFFD23F);
        m.Sphere(0.03f).At(-0.08f, 0.16f, 0.22f).Lit(0xFFFFFF);
    }

    /// <summary>
    /// With a halo the model is 1.2 times as large and gets a ring and twinkles, which are handed
    /// to ItemVisuals; without one it is the bare model.
    /// </summary>
    private static void Add(string key, Action<MeshBuilder> describe, bool halo = true, int ready = 0)
    {
        var mesh = new Lazy<Mesh>(() => MeshBuilder.Make(describe, 1.2f));
        EffectCatalog.Add(key, () =>
        {
            var item = new SceneObject(key).WithChildren(Model("Model", mesh.Value).At(0, 0.45f, 0)
                .Scaled(halo ? 1.2f : 1).With(new ClipPlayer { AutoPlay = Wiggle }));
            if (!halo)
            {
                return item;
            }

            return item
                .WithChildren(
                    (Particles.Ring with { Size = 1.25f, Lifetime = 1.1f, FollowsEmitter = true })
                        .Looping(1.6f).Emitter(out var rings).At(0, 0.05f, 0),
                    (Particles.Twinkles with { Radius = 0.45f, Size = (0.18f, 0.28f) }).Looping(4)
                        .Emitter(out var twinkles).At(0, 0.45f, 0))
                .With(new ItemVisuals { particleSystems = [rings, twinkles] });
        }, ready);
    }

    /// <summary>
    /// Each layer is deeper than the last, 0.12, 0.16 and 0.19, so that its face stands clear of
    /// the one beneath.
    /// </summary>
    private static void Shield(MeshBuilder m, uint face)
    {
        m.Extrude(Crest, 0.12f, 0.03f).Tone(0xF2F5FF);
        m.Extrude(Crest, 0.16f, 0.02f).Scaled(0.76f, 0.76f, 1).Tone(face).NoOutline().Glowing(0.4f);
        m.Extrude(Outlines.Star(0.13f, 0.06f), 0.19f, 0).Lit(0xFFFFFF);
    }

    private static void Sword(MeshBuilder m) => m.Group(sword =>
    {
        sword.Extrude([new(0, 0.42f), new(-0.11f, 0.28f), new(-0.09f, -0.12f), new(0.09f, -0.12f), new(0.11f, 0.28f)], 0.08f)
            .Tone(0xFF4B45).Glowing(0.4f);
        sword.Box(0.38f, 0.09f, 0.12f, 0.04f).At(0, -0.14f, 0).Tone(0xFFD23F);
        sword.Capsule(0.05f, 0.24f).At(0, -0.27f, 0).Tone(0x7A4A2A);
    }).Rotated(0, 0, 35);

    /// <summary>
    /// The arrow sits forward at z 0.22, clear of the mallet's head, whose front is at 0.12.
    /// </summary>
    private static void Upgrade(MeshBuilder m, Action<MeshBuilder> subject)
    {
        m.Group(subject).At(0.07f, 0, 0);
        m.Extrude(Arrow, 0.08f).At(-0.2f, -0.1f, 0.22f).Tone(0x5FF06A).Glowing(0.5f);
    }

    private static void Mallet(MeshBuilder m) => m.Group(mallet =>
    {
        mallet.Capsule(0.045f, 0.55f).Tone(0xC28A4E);
        mallet.Box(0.42f, 0.24f, 0.24f).At(0, 0.19f, 0).Tone(0xFF8F2E);
    }).Rotated(0, 0, -20);

    private static void Bomb(MeshBuilder m)
    {
        m.Sphere(0.24f).Tone(0x4A5290).Glossy();
        m.Drum(0.08f, 0.1f, 0.21f).Tone(0xFFC83D);
        m.Limb(new(0, 0.3f, 0), new(0.08f, 0.4f, 0), 0.022f).Tone(0xFFF3DC);
    }

    /// <summary>
    /// Ears, feet and eyes are described on the +x side and mirrored to the other. The eyes sit at
    /// z 0.245 because the body's surface is at about 0.248 there, so they must move if the body is
    /// reshaped.
    /// </summary>
    private static void Mascot(MeshBuilder m)
    {
        m.Ellipsoid(0.3f, 0.28f, 0.27f).Tone(0xFF8FC0);
        m.Ellipsoid(0.07f, 0.17f, 0.05f).Rotated(0, 0, -18).At(0.16f, 0.34f, 0).Tone(0xFF8FC0).Mirrored();
        m.Ellipsoid(0.09f, 0.06f, 0.11f).At(0.14f, -0.26f, 0.08f).Tone(0xFFD23F).Mirrored();
        m.Ellipsoid(0.045f, 0.065f, 0.03f).At(0.11f, 0.04f, 0.245f).Mark(0x241A3A).Mirrored();
        m.Sphere(0.018f).At(0.115f, 0.07f, 0.272f).Lit(0xFFFFFF).Mirrored();
    }
}
