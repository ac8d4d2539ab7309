/*
 * Gives animator parameters shared names, grouped by how they are set, as PlayerAnimator does with
 * SetBool, SetFloat and SetTrigger. The animator finds a parameter by this text, so spacing and
 * case matter.
 */
namespace Tamblor.Client.Match;

/// <summary>The parameters of a character's animator that more than one feature sets. An ability names its own.</summary>
public static class CharacterAnimation
{
    // Flags
    public const string Alive = "Alive";
    public const string Stunned = "Stunned";
    public const string MeleeCharging = "Melee Charging";
    public const string Bouncing = "Bouncing";
    /// <summary>
    /// CommonPlayerAnimator sets this for a death by falling as well as by drowning, and clears it
    /// at respawn.
    /// </summary>
    public const string Drowning = "Drowning";
    public const string Falling = "Falling";
    public const string TPose = "TPose";
    public const string CannonLaunchFalling = "CannonLaunchFalling";

    // Numbers
    public const string MovementSpeed = "Movement Speed";
    /// <summary>
    /// Actual ground speed as a share of the player's MovementSpeed: 3 out of 6 gives 0.5.
    /// </summary>
    public const string MovementSpeedMultiplier = "Movement Speed Multiplier";
    public const string DivingInput = "Diving Input";
    public const string IdleStyle = "Idle Style";

    // Triggers
    public const string Idle = "Idle";
    public const string MeleeSwing = "Melee Swing";
    public const string Celebrate = "Celebrate";
    public const string Lose = "Lose";
    public const string Greeting = "Greeting";
    public const string LevelUp = "LevelUp";
    public const string CannonLaunch = "CannonLaunch";
    public const string Landing = "Landing";
}
