namespace Tamblor.Client.LocalGame;

public sealed class AnimationToggleSideEffect(Character character, string parameter) : ISideEffect
{
    public void Apply() => character.animator.SetBool(parameter, true);

    public void Undo() => character.animator.SetBool(parameter, false);
}

public sealed class FaceStateSideEffect(Character character, CharacterFaceState faceState) : ISideEffect
{
    public void Apply() => character.SetFaceState(faceState);

    public void Undo() => character.SetFaceState(CharacterFaceState.Idle);
}

public sealed class CharacterWeaponInHand(Character character, Quaternion? rotation = null, bool leftHand = true) : ISideEffect
{
    public void Apply() => character.SetWeaponInHand(rotation ?? Character.DefaultGrip, leftHand);

    public void Undo() => character.ResetWeapon();
}

public sealed class TrailSideEffect(CommonPlayerEntity player) : ISideEffect
{
    public void Apply() => player.ToggleTrails(true);

    public void Undo() => player.ToggleTrails(false);
}
