/*
 * Builds the tree of joints that moves an animal, and holds the rest positions that models are
 * shaped around. Rest positions are all measured from between the feet, while a joint needs an
 * offset from its parent, so the constructor notes where each joint rests and Joint subtracts.
 * Joints must therefore be made from the root outwards. The bone numbers are what meshes refer to,
 * and Bones lists the matching transforms.
 */
namespace Tamblor.Content.Characters;

/// <summary>The one rig that every animal stands on. It faces +z, with its right side towards +x.</summary>
internal sealed class Skeleton
{
    /// <summary>
    /// These numbers are positions in the Bones array, so the two must change together. Number 0 is
    /// the hips joint, kept in Torso.
    /// </summary>
    public const int TorsoBone = 0;
    public const int HeadBone = 1;
    public const int RightArmBone = 2;
    public const int LeftArmBone = 3;
    public const int RightLegBone = 4;
    public const int LeftLegBone = 5;
    public const int RightEarBone = 6;
    public const int LeftEarBone = 7;
    public const int TailBone = 8;

    // Where the joints rest, measured from between the feet.
    public static readonly Vector3 Middle = new(0, 0.55f, 0);
    public static readonly Vector3 Hips = new(0, 0.26f, 0);
    public static readonly Vector3 Nape = new(0, 0.68f, 0);
    public static readonly Vector3 HeadCenter = new(0, 0.97f, 0);
    public static readonly Vector3 Shoulder = new(0.2f, 0.57f, 0);
    public static readonly Vector3 Hand = new(0.38f, 0.37f, 0.03f);
    public static readonly Vector3 Thigh = new(0.125f, 0.26f, 0);
    public static readonly Vector3 Ear = new(0.23f, 1.2f, 0);
    public static readonly Vector3 Rump = new(0, 0.28f, -0.2f);
    public static readonly Vector3 Back = new(0, 0.45f, -0.3f);

    /// <summary>
    /// Where each joint made so far rests, measured from between the feet.
    /// </summary>
    private readonly Dictionary<Transform, Vector3> places = [];

    public Skeleton(SceneObject root)
    {
        places[root.Transform] = Vector3.Zero;
        // Torso and legs both hang from Body, so turning the torso carries head, arms and tail but
        // leaves the legs.
        Body = Joint("Body", root.Transform, Middle);
        Torso = Joint("Hips", Body, Hips);
        Neck = Joint("Neck", Torso, Nape);
        // Rests exactly where Neck does, so its offset is zero until something moves it.
        Head = Joint("Head", Neck, Nape);
        Skull = Joint("Skull", Head, HeadCenter);
        (RightEar, LeftEar) = (Joint("Right ear", Head, Ear), Joint("Left ear", Head, Mirror(Ear)));
        (RightArm, LeftArm) = (Joint("Right arm", Torso, Shoulder), Joint("Left arm", Torso, Mirror(Shoulder)));
        (RightHand, LeftHand) = (Joint("Right hand", RightArm, Hand), Joint("Left hand", LeftArm, Mirror(Hand)));
        (RightLeg, LeftLeg) = (Joint("Right leg", Body, Thigh), Joint("Left leg", Body, Mirror(Thigh)));
        Tail = Joint("Tail", Torso, Rump);
        Holster = Joint("Holster", Torso, Back);
    }

    public Transform Body { get; }

    public Transform Torso { get; }

    public Transform Neck { get; }

    public Transform Head { get; }

    /// <summary>The middle of the head, which carries the face and the hat.</summary>
    public Transform Skull { get; }

    public Transform RightEar { get; }

    public Transform LeftEar { get; }

    public Transform RightArm { get; }

    public Transform LeftArm { get; }

    public Transform RightHand { get; }

    public Transform LeftHand { get; }

    public Transform RightLeg { get; }

    public Transform LeftLeg { get; }

    public Transform Tail { get; }

    public Transform Holster { get; }

    /// <summary>In the order of the bone numbers.</summary>
    public Transform[] Bones => [Torso, Head, RightArm, LeftArm, RightLeg, LeftLeg, RightEar, LeftEar, Tail];

    /// <summary>
    /// Gives the left side's place from the right's: (0.2, 0.57, 0) becomes (-0.2, 0.57, 0).
    /// </summary>
    public static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    private Transform Joint(string name, Transform parent, Vector3 place)
    {
        var joint = new SceneObject(name).Transform;
        joint.SetParent(parent);
        // Turns a place into an offset from the parent: Skull gets 0.97 - 0.68 = 0.29 above Head.
        // A parent that is not yet in places makes this lookup throw.
        joint.LocalPosition = place - places[parent];
        places[joint] = place;
        return joint;
    }
}
