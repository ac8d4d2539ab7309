/*
 * Decides each frame which motion a character shows, and moves the skeleton towards it. Pose runs
 * the steps in a fixed order: it updates the walk, advances the motion's time, renews the gesture,
 * picks the motion by rank and passes its sample to the blender through Show. Afflictions outrank
 * gestures, gestures outrank held activities, and the stance or the drawn weapon comes last. A
 * gesture plays once, while an activity lasts as long as its flag is set. Strike bypasses all of
 * this to pose the skeleton for a picture.
 */
using Tamblor.Client.Match;

namespace Tamblor.Content.Characters;

/// <summary>Picks the motion that a character's animator parameters call for, and blends the skeleton into it.</summary>
internal sealed class CharacterPoser(Character character, Skeleton skeleton) : IAnimatorController, IAnimatorParameters
{
    /// <summary>
    /// The movement speed at which the walk is at full strength: 0.75 gives a pace of 0.5, and
    /// anything from 1.5 up gives 1.
    /// </summary>
    private const float FullPaceSpeed = 1.5f;
    /// <summary>
    /// Lets the pace go from standing to full in an eighth of a second.
    /// </summary>
    private const float PaceChangePerSecond = 8;
    private const float StridesPerSecond = 2.7f;
    private const float HabitPause = 6;
    /// <summary>
    /// Walking cannot cut a gesture short before this much of it has been played.
    /// </summary>
    private const float ShortestGesture = 1;

    /// <summary>Tips the head away from the arena's high camera, which then sees the face and the ears, not the crown.</summary>
    private const float ArenaHeadTilt = 16;

    /// <summary>These override everything else, the first one first.</summary>
    private static readonly (string Flag, Motion Motion)[] Afflictions =
    [
        (CharacterAnimation.Bouncing, Motions.Tumble),
        ("ElectricStun", AbilityMotions.Shock),
        ("Sleep", AbilityMotions.Nap),
        (CharacterAnimation.Stunned, Motions.Dizzy),
    ];

    /// <summary>
    /// The order is the rank, as FirstSet stops at the first flag that is set. The rolling ball
    /// therefore wins over its preparation, and a melee charge yields to all the rest.
    /// </summary>
    private static readonly (string Flag, Motion Motion)[] Activities =
    [
        (CharacterAnimation.Falling, Motions.Dive),
        (CharacterAnimation.CannonLaunchFalling, Motions.Soar),
        ("Ability Rarez", AbilityMotions.Leap),
        ("Ability Chunkey", AbilityMotions.Lunge),
        ("Ability Fangs", AbilityMotions.Tornado),
        ("Ability Nappy", AbilityMotions.Nap),
        ("Ability Pinning Ball", AbilityMotions.Roll),
        ("Ability Pinning Ball Prepare", AbilityMotions.Rev),
        ("Ability Mouse Trap", AbilityMotions.Tinker),
        ("Ability Giro Eat", AbilityMotions.Graze),
        ("AbilityBonk", AbilityMotions.Heave),
        ("AbilityMudSplat", AbilityMotions.BellyFlop),
        ("Pounce", AbilityMotions.Pounce),
        ("Popper-Glide", AbilityMotions.Glide),
        ("Headcharge", AbilityMotions.Ram),
        ("Sloth", AbilityMotions.Sprout),
        ("LullabySing", AbilityMotions.Sing),
        (CharacterAnimation.MeleeCharging, Motions.WindUp),
    ];

    /// <summary>
    /// Here a later entry wins if several triggers are set in one frame, because UpdateGesture goes
    /// through the whole table.
    /// </summary>
    private static readonly (string Trigger, Motion Motion)[] Gestures =
    [
        (CharacterAnimation.Greeting, Motions.Greet),
        (CharacterAnimation.LevelUp, Motions.Twirl),
        (CharacterAnimation.MeleeSwing, Motions.Swing),
        (CharacterAnimation.CannonLaunch, Motions.Launch),
        (CharacterAnimation.Landing, AbilityMotions.Roar),
        ("Popper-Jump", Motions.Launch),
        ("Ability Rarez Slam", AbilityMotions.Slam),
        ("Ability Chunkey - Uppercut", AbilityMotions.Uppercut),
        ("Ability Rey Slash", AbilityMotions.Slash),
        ("Ability Bamboo Blower", AbilityMotions.Blow),
        ("RainbowZenEnter", AbilityMotions.Meditate),
        (CharacterAnimation.Celebrate, Motions.Celebrate),
        (CharacterAnimation.Lose, Motions.Sulk),
    ];

    private readonly PoseBlender blender = new(skeleton);
    private Motion current = Motions.Stance;
    /// <summary>
    /// The motion that plays once: a triggered one, a bored habit or the Exit of the motion before.
    /// </summary>
    private Motion? gesture;
    /// <summary>
    /// The activity found in the last update, kept to tell a newly set flag from one that is still
    /// set.
    /// </summary>
    private Motion? held;
    /// <summary>
    /// Time since the current motion began, scaled by its Speed parameter, so it may run faster or
    /// slower than the clock.
    /// </summary>
    private float motionTime;
    private float clock;
    /// <summary>
    /// The place within the current stride, from 0 up to but not including 1.
    /// </summary>
    private float stride;
    private float pace;
    private float idleTime;

    /// <summary>The gestures first, as the animation test lists them, then the states that hold while they are set.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters { get; } =
    [
        .. Gestures.Select(entry => new AnimatorParameter(entry.Trigger, AnimatorParameterType.Trigger)),
        .. Afflictions.Concat(Activities).Select(entry => new AnimatorParameter(entry.Flag, AnimatorParameterType.Bool)),
    ];

    public void Pose(Animator animator, float deltaTime)
    {
        // Clears the gesture before the triggers are read, so one that is triggered in the same
        // frame still plays.
        if (animator.ConsumeTrigger(CharacterAnimation.Idle))
        {
            (gesture, idleTime) = (null, 0);
        }

        // Has to come before UpdateGesture, which judges by the new pace whether the character has
        // walked off.
        Walk(animator, deltaTime);
        // Still concerns the motion of the last frame, so that UpdateGesture can compare its time
        // with its length. A parameter that is not set counts as a speed of 1.
        motionTime += deltaTime * (current.Speed is null ? 1 : animator.GetFloat(current.Speed, 1));
        var triggered = UpdateGesture(animator, deltaTime);
        var next = Affliction(animator) ?? gesture ?? held ?? (character.IsWeaponInHand ? Motions.Brandish : Motions.Stance);
        // Drops a gesture that an affliction has overruled, so that a greeting cut off by a stun
        // does not resume afterwards.
        gesture = next == gesture ? gesture : null;
        // A trigger restarts its motion even if that is the one playing, so a second swing starts
        // from the beginning.
        if (next != current || (triggered && next == gesture))
        {
            (current, motionTime) = (next, 0);
            blender.Begin(next.Blend);
        }

        var input = current.Input is null ? 0 : animator.GetFloat(current.Input);
        Show(current.Sample(new Cue(motionTime, Motions.Gait(clock, stride, pace), input)), deltaTime);
    }

    /// <summary>
    /// A motion without an end has an infinite length and is reported as 0.
    /// </summary>
    public float CurrentClipLength => float.IsFinite(current.Length) ? current.Length : 0;

    /// <summary>
    /// Forgets the motion and its times but leaves clock, stride and pace running. The blend of 0
    /// drops any transition from the old pose.
    /// </summary>
    public void Restart()
    {
        (current, gesture, held) = (Motions.Stance, null, null);
        (motionTime, idleTime) = (0, 0);
        blender.Begin(0);
    }

    /// <summary>Jumps to one moment of a motion, for a picture.</summary>
    public void Strike(Motion motion, float time)
    {
        // Touches only the skeleton and the mood: the current motion and its time stay as they
        // were, and the next call of Pose goes on from them.
        blender.Begin(0);
        Show(motion.Sample(new Cue(time, default)), 0);
    }

    private static Motion? FirstSet((string Flag, Motion Motion)[] table, Animator animator)
    {
        foreach (var (flag, motion) in table)
        {
            if (animator.GetBool(flag))
            {
                return motion;
            }
        }

        return null;
    }

    /// <summary>
    /// Drowning comes before death, and death before shock. Shock can come from its variant number
    /// here or from the "ElectricStun" flag in the table.
    /// </summary>
    private static Motion? Affliction(Animator animator)
    {
        // The first number past the valid variants, so a parameter that is not set reads as no
        // shock.
        const int None = AbilityMotions.ShockVariants;
        return animator.GetBool(CharacterAnimation.Drowning) ? Motions.Flail
            : animator.GetFloat(CharacterAnimation.Alive, fallback: 1) == 0 ? Motions.KnockedOut
            : animator.GetFloat(AbilityMotions.ShockVariant, fallback: None) < None ? AbilityMotions.Shock
            : FirstSet(Afflictions, animator);
    }

    private void Walk(Animator animator, float deltaTime)
    {
        var wanted = Maths.Clamp01(animator.GetFloat(CharacterAnimation.MovementSpeed) / FullPaceSpeed);
        var tempo = animator.GetFloat(CharacterAnimation.MovementSpeedMultiplier, 1);
        pace = Maths.MoveTowards(pace, wanted, PaceChangePerSecond * deltaTime);
        // A tempo that is not a number would pass through Clamp and stay in stride for good, so
        // anything not finite counts as 1. Others are held between 0.5 and 1.8: a tempo of 3 gives
        // 1.8 times 2.7, or 4.86 strides a second.
        stride = (stride + (deltaTime * StridesPerSecond * (float.IsFinite(tempo) ? Math.Clamp(tempo, 0.5f, 1.8f) : 1))) % 1;
        clock += deltaTime;
    }

    /// <summary>Ends the running gesture when it is over or overtaken, and tells whether a trigger began one.</summary>
    private bool UpdateGesture(Animator animator, float deltaTime)
    {
        var activity = FirstSet(Activities, animator);
        // A pace above 0.5 means a movement speed of more than 0.75.
        var walkedOff = pace > 0.5f && motionTime > ShortestGesture;
        // Length and walking matter only if the gesture is the motion being shown. An activity
        // ends it only when newly set, so a gesture triggered during an activity plays over it.
        if ((gesture == current && (motionTime >= current.Length || walkedOff)) || (activity is not null && activity != held))
        {
            gesture = null;
        }

        held = activity;
        // Counts only in the plain stance with no movement at all. A weapon in hand shows Brandish
        // instead, so bored habits do not start then.
        idleTime = current == Motions.Stance && pace == 0 ? idleTime + deltaTime : 0;
        if (gesture is null && held is null)
        {
            // After more than six idle seconds, the habit chosen by the IdleStyle parameter
            // begins. Otherwise the last motion's Exit follows: when Rarez's leap flag clears,
            // Leap is still current, so Land becomes the gesture.
            gesture = idleTime > HabitPause ? Habits.MotionOf((Habit)animator.GetInteger(CharacterAnimation.IdleStyle)) : current.Exit;
        }

        var triggered = false;
        // Does not stop at the first match, so each trigger is consumed and none is left to fire
        // in a later frame.
        foreach (var (trigger, motion) in Gestures)
        {
            if (animator.ConsumeTrigger(trigger))
            {
                (gesture, triggered) = (motion, true);
            }
        }

        return triggered;
    }

    private void Show(Pose pose, float deltaTime)
    {
        // Characters on the Renderable layer are not seen by the arena's camera, so they keep
        // their heads level.
        var tilt = character.SceneObject.Layer == Layers.Renderable ? 0 : ArenaHeadTilt;
        // Turns the tilt into the character's own axes. Facing +z gives (1, 0, 0), a pitch of 16;
        // facing -z gives a pitch of -16; facing sideways leaves no pitch but half as much roll, 8
        // to one side or the other.
        var away = new Vector3(character.Transform.Forward.Z, 0, -character.Transform.Right.Z / 2);
        blender.Apply(pose with { Head = pose.Head + (away * tilt) }, deltaTime);
        character.Mood = pose.Mood;
    }
}
