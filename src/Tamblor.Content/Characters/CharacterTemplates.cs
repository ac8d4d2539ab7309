/*
 * Builds the scene objects that CharacterContent registers as templates: a character's rig and the
 * charge glow of its weapon. Character hangs renderers without meshes on a fresh Skeleton and
 * hands that skeleton to a CharacterPoser, which moves its bones from then on. WeaponCharge builds
 * three glow tiers, all of them inactive at first, and lists them from weakest to strongest.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Characters;

/// <summary>The object trees of a character and of the glow on its weapon.</summary>
public static class CharacterTemplates
{
    /// <summary>A bare rig, which shows nothing until it is dressed. It faces +z and casts no shadow of its own.</summary>
    public static SceneObject Character(out Character character)
    {
        // The skeleton grows under this root, and the skinned renderers below share its bones, so
        // one pose moves the body, the outfit and the hair together.
        var root = new SceneObject("Character");
        var skeleton = new Skeleton(root);
        var face = new MeshRenderer(null, Materials.Toon);
        skeleton.Skull.SceneObject.WithChildren(new SceneObject("Face").With(face));
        // One renderer stands for body, arms and head alike in the fields below, so hiding or
        // recolouring any of these changes all three.
        var body = root.Add(new SkinnedMeshRenderer(null, Materials.Toon, skeleton.Bones));
        character = new Character
        {
            animator = root.Add(new Animator()),
            bodyRenderer = body,
            armsRenderer = body,
            headRenderer = body,
            outfitRenderer = root.Add(new SkinnedMeshRenderer(null, Materials.Toon, skeleton.Bones)),
            hairRenderer = root.Add(new SkinnedMeshRenderer(null, Materials.Toon, skeleton.Bones)),
            faceRenderer = face,
            faceMaterial = Materials.Toon,
            neckRoot = skeleton.Neck,
            headRoot = skeleton.Skull,
            tailRoot = skeleton.Tail,
            hipsRoot = skeleton.Torso,
            weaponRoot = skeleton.Holster,
            leftHandRoot = skeleton.LeftHand,
            rightHandRoot = skeleton.RightHand,
            PositionOffset = new Vector3(0, 1, 6),
            RotationOffset = new Vector3(-3.6f, 0, 0),
        };
        // The poser needs the finished Character as well as the skeleton, so it cannot be made
        // inside the initializer above. The animator and the character must share this one
        // instance, because it holds the state of the motion being played.
        character.animator.Controller = character.animatorController = new CharacterPoser(character, skeleton);
        return root.With(character);
    }

    internal static SceneObject WeaponCharge()
    {
        // The same three objects become the children and the ChargeEffectTiers, so switching a
        // tier by its index acts on what is in the tree.
        SceneObject[] tiers = [ChargeTier(0xFFF3A8, 1), ChargeTier(0xFFB52E, 2), ChargeTier(0xFF5230, 3)];
        return new SceneObject("Weapon charge").WithChildren(tiers).With(new PlayerWeaponCharge { ChargeEffectTiers = tiers });
    }

    /// <summary>
    /// The tier number scales the effect: the glow's size is 0.6, 0.8 and 1.0 for tiers 1 to 3, and
    /// the twinkles loop at 7, 14 and 21, while the glow loops at 8 in all of them.
    /// </summary>
    private static SceneObject ChargeTier(uint color, int tier) => new SceneObject($"Tier {tier}").Inactive().WithChildren(
        (Particles.Glow with { Color = Color.Hex(color), Size = 0.4f + (0.2f * tier), Lifetime = 0.3f, FollowsEmitter = true })
            .Looping(8).Emitter(),
        (Particles.Twinkles with { Color = Color.Hex(color), Size = (0.12f, 0.24f), Speed = (0.6f, 1.4f), Lifetime = 0.35f })
            .Looping(7 * tier).Emitter());
}
