/*
 * Small side effects that switch something on a character or player on, and off again when undone.
 * Whoever holds one calls Apply and later Undo; none of them keeps time itself.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>
/// Being a record struct, two with the same character and hash are equal, while the two classes
/// below compare by reference.
/// </summary>
public readonly record struct AnimationToggleSideEffect(Character character, int animationHash) : ISideEffect
{
    public void Apply() => character.animator.SetBool(animationHash, true);

    public void Undo() => character.animator.SetBool(animationHash, false);
}

public sealed class FaceStateSideEffect(Character character, CharacterFaceState faceState) : ISideEffect
{
    public void Apply() => character.SetFaceState(faceState);

    /// <summary>
    /// Goes back to Idle, not to the face shown before.
    /// </summary>
    public void Undo() => character.SetFaceState(CharacterFaceState.Idle);
}

public sealed class CharacterWeaponInHand : ISideEffect
{
    private readonly Character character;
    /// <summary>
    /// Records which constructor ran, since a default rotation and hand could also have been given
    /// on purpose. When false, the weapon goes to the left hand without a rotation.
    /// </summary>
    private readonly bool custom;
    private readonly bool leftHand;
    private readonly Quaternion eulers;

    public CharacterWeaponInHand(Character character) => this.character = character;

    /// <summary>Held in the given hand, turned by <paramref name="rotation"/>.</summary>
    public CharacterWeaponInHand(Character character, Quaternion rotation, bool leftHand)
    {
        (this.character, eulers, this.leftHand) = (character, rotation, leftHand);
        custom = true;
    }

    public void Apply()
    {
        if (custom)
        {
            character.SetWeaponInHand(eulers, leftHand);
        }
        else
        {
            character.SetWeaponInHand(left: true);
        }
    }

    public void Undo() => character.ResetWeapon();
}

public readonly record struct TrailSideEffect(CommonPlayerEntity player) : ISideEffect
{
    public void Apply() => player.ToggleTrails(true);

    public void Undo() => player.ToggleTrails(false);
}
