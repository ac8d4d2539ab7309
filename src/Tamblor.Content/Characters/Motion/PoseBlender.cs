/*
 * Writes poses to the joints of one skeleton and smooths the change between motions. Begin records
 * where the joints stand, and each Apply then fades from that record to the pose it is given,
 * which may itself keep moving. Call Begin once per change and Apply once per frame, since Apply
 * advances the clock. Before any Begin the length is zero, so poses take effect at once.
 */
using Tamblor.Client.Match;

namespace Tamblor.Content.Characters;

/// <summary>Puts poses on a skeleton, fading over from wherever it stood when the motion last changed.</summary>
internal sealed class PoseBlender(Skeleton skeleton)
{
    /// <summary>A raised arm slides out from under the big head.</summary>
    private const float ShrugPerDegree = 0.0008f;

    private static readonly Quaternion UndoGrip = Quaternion.Inverse(Character.DefaultGrip);

    /// <summary>
    /// Must hold every joint that Move or Turn is given, or their lookup in before throws during a
    /// fade.
    /// </summary>
    private readonly Transform[] joints = [skeleton.Body, skeleton.LeftHand, .. skeleton.Bones];
    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> before = [];
    private Vector3 scaleBefore = Vector3.One;
    private float length;
    private float elapsed;
    private float weight;

    public void Begin(float seconds)
    {
        (length, elapsed, scaleBefore) = (seconds, 0, skeleton.Body.LocalScale);
        foreach (var joint in joints)
        {
            before[joint] = (joint.LocalPosition, joint.LocalRotation);
        }
    }

    public void Apply(in Pose pose, float deltaTime)
    {
        elapsed += deltaTime;
        // Testing the length first also keeps a zero length from dividing by zero.
        weight = elapsed >= length ? 1 : Maths.SmoothStep(elapsed / length);
        // A squash of 0.3 gives a height of 0.7 and a width of 1.18, which roughly keeps the
        // volume.
        var (height, width) = (1 - pose.Squash, 1 + (pose.Squash * 0.6f));
        skeleton.Body.LocalScale = Vector3.Lerp(scaleBefore, new Vector3(width, height, width), weight);
        // The body's origin is at its middle, so it is lowered with the height to keep the feet on
        // the ground.
        Move(skeleton.Body, new Vector3(0, (Skeleton.Middle.Y * height) + pose.Lift, pose.Lunge));
        Turn(skeleton.Body, Rotations.Euler(pose.Body));
        Turn(skeleton.Torso, Rotations.Euler(pose.Torso));
        Turn(skeleton.Head, Rotations.Euler(pose.Head));
        Turn(skeleton.Tail, Rotations.Euler(0, pose.Wag, 0));
        Turn(skeleton.RightEar, Rotations.Euler(0, 0, -pose.Ears));
        Turn(skeleton.LeftEar, Rotations.Euler(0, 0, pose.Ears));
        Turn(skeleton.LeftLeg, Rotations.Euler(-pose.Legs.X, 0, -pose.Straddle));
        Turn(skeleton.RightLeg, Rotations.Euler(-pose.Legs.Y, 0, pose.Straddle));
        Reach(skeleton.RightArm, pose.Right, side: 1);
        var leftArm = Reach(skeleton.LeftArm, pose.Left, side: -1);
        // Undoing the arm's turn lets Blade set the weapon's direction however the arm is held;
        // UndoGrip likewise cancels the default grip.
        Turn(skeleton.LeftHand, Quaternion.Inverse(leftArm) * Rotations.Euler(pose.Blade.X, pose.Blade.Y, 0) * UndoGrip);
    }

    private Quaternion Reach(Transform joint, Arm arm, float side)
    {
        var shoulder = Skeleton.Shoulder - Skeleton.Hips;
        var rotation = Rotations.Euler(-arm.Swing, -arm.Sweep * side, arm.Raise * side);
        // Side mirrors the offset for the left arm. A raise of 50 moves the shoulder out by 0.04,
        // while a negative raise does not pull it in.
        Move(joint, new Vector3((shoulder.X + (MathF.Max(0, arm.Raise) * ShrugPerDegree)) * side, shoulder.Y, arm.Swing * ShrugPerDegree));
        Turn(joint, rotation);
        return rotation;
    }

    private void Move(Transform joint, Vector3 position) =>
        joint.LocalPosition = weight < 1 ? Vector3.Lerp(before[joint].Position, position, weight) : position;

    private void Turn(Transform joint, Quaternion rotation) =>
        joint.LocalRotation = weight < 1 ? Quaternion.Slerp(before[joint].Rotation, rotation, weight) : rotation;
}
