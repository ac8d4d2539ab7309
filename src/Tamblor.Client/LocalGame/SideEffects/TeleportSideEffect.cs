/*
 * Hides the player on Apply and brings it back at the target on Undo, with a puff and a sound at
 * both ends. In between, a circle marks the landing spot. No timer runs here, so the holder's Undo
 * decides when the player lands.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A player of an online match vanishes, and appears again on a marked spot.</summary>
public sealed class TeleportSideEffect(
    CommonPlayerEntity player, IVfxSpawnHandle vfxHandle, Vector3 targetPos, float landArea, float appearDuration) : ISideEffect
{
    private readonly int castAnimation = Animator.StringToHash("Pounce");
    private const float PuffSeconds = 2;

    public void Apply()
    {
        player.SceneObject.SetActive(false);
        VfxObject.Spawn(vfxHandle, "red-circle-indicator", targetPos, appearDuration).Transform.LocalScale = new Vector3(landArea);
        player.character.animator.SetBool(castAnimation, true);
        // Whoever observes this player hears it without a position; others hear it from where the
        // player stood.
        _ = player.IsBeingObservedByLocalPlayer() ? Audio.Play("zappy-disappear") : Audio.Play3D("zappy-disappear", player.NextPosition);
        Puff(player.NextPosition);
    }

    public void Undo()
    {
        // Both positions move, so neither still points to the old spot. The player is shown last,
        // once it is already there.
        player.Transform.Position = player.NextPosition = targetPos;
        Audio.Play3D("zappy-appear", targetPos);
        Puff(targetPos);
        player.SceneObject.SetActive(true);
    }

    private void Puff(Vector3 position) => VfxObject.Spawn(vfxHandle, "hyper-paw-dissapear", position, PuffSeconds);
}
