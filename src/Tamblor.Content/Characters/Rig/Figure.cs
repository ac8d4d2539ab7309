/*
 * Collects one animal's shape and colours, then turns them into game data. Sizes and colours are
 * set when it is created, and features then add pieces to the part builders. ToData comes last: it
 * puts the plain body and the builders together on the Skeleton's bones, one mesh per body part,
 * and asks Face for a mesh per expression. Muzzle must be called before ToData if the mouth is to
 * sit on it, because ToData picks the surface for the faces at once.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>
/// One animal on the drawing board: a plain body in its colours, and a builder for each part that its features go on. The head's
/// parts are modelled around the head's middle. Of ears, arms and legs only the right one is modelled.
/// </summary>
internal sealed class Figure(uint fur, uint belly)
{
    /// <summary>
    /// Null until Muzzle is called; the mouth is then painted on the skull.
    /// </summary>
    private Ovoid? muzzle;

    public uint Fur { get; } = fur;

    public uint Belly => belly;

    public uint Coat { get; init; } = fur;

    public uint Limbs { get; init; } = fur;

    public uint? Paws { get; init; }

    public uint? Feet { get; init; }

    public Vector3 HeadSize { get; init; } = V(0.42f, 0.35f, 0.37f);

    /// <summary>Widens the torso.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>Thickens the arms.</summary>
    public float Brawn { get; init; } = 1;

    public float FootLength { get; init; } = 0.145f;

    public bool HasWings { get; init; }

    public float NeckLength { get; init; }

    public Face Face { get; init; } = new();

    /// <summary>
    /// Centred on zero because head parts are modelled around the head's middle; OnHead lifts them
    /// into place later.
    /// </summary>
    public Ovoid Skull => new(Vector3.Zero, HeadSize);

    /// <summary>
    /// Runs from 0.14 to 0.72 in height. Girth stretches width and depth but leaves the height
    /// alone.
    /// </summary>
    public Ovoid Trunk => new(V(0, 0.43f, 0), V(0.255f * Girth, 0.29f, 0.225f * Girth));

    public MeshBuilder Torso { get; } = new();

    public MeshBuilder Arm { get; } = new();

    public MeshBuilder Leg { get; } = new();

    public MeshBuilder Head { get; } = new();

    public MeshBuilder Ear { get; } = new();

    /// <summary>What grows on top of the head, and goes under a hat.</summary>
    public MeshBuilder Hair { get; } = new();

    public MeshBuilder Snout { get; } = new();

    /// <summary>Modelled around its root as seen from the front, so -x is the left of a portrait.</summary>
    public MeshBuilder Tail { get; } = new();

    /// <summary>Adds the muzzle, on which the mouth is then painted.</summary>
    public Ovoid Muzzle(uint color, float width = 0.18f, float height = 0.125f, float length = 0.14f, float y = -0.135f, float z = 0.28f)
    {
        // The last muzzle is the one that carries the mouth. A second call would also leave the
        // first ellipsoid in Snout.
        muzzle = new Ovoid(V(0, y, z), V(width, height, length));
        Snout.Ellipsoid(muzzle.Value).Painted(color).Outlined(0.55f).Detail(1.2f);
        return muzzle.Value;
    }

    public AnimalData ToData(Animal animal, Habit habit)
    {
        // Made once up front because fierce serves both as the ability's face and as a mood.
        var (calm, blinking, fierce) = (FaceFor(Expression.Calm), FaceFor(Expression.Blinking), FaceFor(Expression.Fierce));
        var parts = new Dictionary<BodyParts, Action<MeshBuilder>>
        {
            [BodyParts.Body] = Body,
            [BodyParts.Arms] = m => m.Group(WholeArm).OnBone(Skeleton.RightArmBone).Mirrored(Skeleton.LeftArmBone),
            [BodyParts.Head] = m => OnHead(m.Group(WholeHead)),
            [BodyParts.Ears] = m => OnHead(m.Group(Ear)).OnBone(Skeleton.RightEarBone).Mirrored(Skeleton.LeftEarBone),
            [BodyParts.Hair] = m => OnHead(m.Group(Hair)),
            [BodyParts.Mouth] = m => OnHead(m.Group(Snout)),
            [BodyParts.Tail] = m => m.Group(Tail).Scaled(-1, 1, 1).At(Skeleton.Rump).OnBone(Skeleton.TailBone),
        };
        return new AnimalData
        {
            animal = animal,
            parts = parts.ToDictionary(part => part.Key, part => Sculpt(part.Value)),
            coveringFigure = shown => MeshBuilder.MakeWithPebbles(
                m =>
                {
                    // Runs the same descriptions as the separate parts, but into one builder, so
                    // the chosen parts become a single mesh that matches them. They are read when
                    // this is called, so later changes to the builders would show here.
                    foreach (var (part, describe) in parts.Where(part => shown.HasFlag(part.Key)))
                    {
                        describe(m);
                    }
                },
                ArenaDetail,
                PebblesBelowPixelsPerUnit,
                opaque: true),
            stunnedFace = FaceFor(Expression.Wincing),
            deadFace = FaceFor(Expression.KnockedOut),
            abilityFace = fierce,
            faceAnimation = new(new(calm, 2, 4.5f), new(blinking, 0.1f, 0.14f)),
            moodFaces = new Dictionary<FaceMood, CharacterMesh>
            {
                [FaceMood.Happy] = FaceFor(Expression.Happy),
                [FaceMood.Sad] = FaceFor(Expression.Sad),
                [FaceMood.Fierce] = fierce,
                [FaceMood.Asleep] = FaceFor(Expression.Asleep),
            },
            neckLength = NeckLength,
            idleStyle = (int)habit,
        };
    }

    /// <summary>
    /// Ears pass through here too and then name their own bone, since they need the head's place
    /// but move by themselves.
    /// </summary>
    private static Piece OnHead(Piece part) => part.At(Skeleton.HeadCenter).OnBone(Skeleton.HeadBone);

    private CharacterMesh FaceFor(Expression expression) => Face.Mesh(expression, Skull, muzzle ?? Skull);

    private void WholeHead(MeshBuilder m)
    {
        m.Ellipsoid(Skull).Painted(Fur).Detail(1.25f);
        m.Group(Head);
    }

    private void Body(MeshBuilder m)
    {
        m.Ellipsoid(Trunk).Painted(Coat).Detail(1.1f);
        // A belly in the coat's own colour would not show, so its patch is left out.
        if (belly != Coat)
        {
            m.Oval(Trunk.Spot(0, -6), 40, 44, belly);
        }

        m.Group(Torso);
        m.Group(leg =>
        {
            leg.Limb(Skeleton.Thigh, V(0.135f, 0.1f, 0), 0.095f, 0.08f).Painted(Limbs);
            // The heel stays 0.105 behind the leg whatever the length, so longer feet grow
            // forwards: 0.145 reaches from -0.105 to 0.185. The colour falls back from Feet to
            // Paws to Limbs.
            leg.Ellipsoid(0.105f, 0.075f, FootLength).At(0.14f, 0.072f, FootLength - 0.105f).Painted(Feet ?? Paws ?? Limbs);
            leg.Group(Leg);
        }).OnBone(Skeleton.RightLegBone).Mirrored(Skeleton.LeftLegBone);
    }

    private void WholeArm(MeshBuilder m)
    {
        if (HasWings)
        {
            // Turned 42 degrees to follow the line from shoulder to hand, so a wing hangs where
            // the arm would and uses the same bone. Paws and Brawn have no effect on it.
            m.Ellipsoid(0.065f, 0.21f, 0.12f).Rotated(0, 0, 42).At(0.33f, 0.44f, 0.01f).Painted(Limbs);
        }
        else
        {
            m.Limb(Skeleton.Shoulder, Skeleton.Hand, 0.068f * Brawn, 0.072f * Brawn).Painted(Limbs);
            m.Ball(Skeleton.Hand, 0.09f * Brawn, Paws ?? Limbs);
        }

        m.Group(Arm);
    }
}
