namespace Tamblor.Client.Match;

/// <summary>What the characters' specials do alike when they read an aim or mark the ground.</summary>
public static class SpecialCasting
{
    /// <summary>The aim that an activation carries, or the player's facing when it carries none.</summary>
    public static Vector3 ReadAim(this NetworkDataReader payload, PlayerEntity player)
    {
        Vector3 aim = payload.Remaining >= 2 * sizeof(float) ? VectorExt.Normalize(payload.GetFlatVector()) : Vector3.Zero;
        return VectorExt.IsZero(aim) ? VectorExt.Normalize(player.Fwd.ClampY(0)) : aim;
    }

    /// <summary>Red for a mark that threatens the user, blue for the user's own or a friend's.</summary>
    public static void SetLookFor(this VfxObject mark, PlayerEntity owner) =>
        mark.gameObject?.GetInChildren<AbilityIndicatorVisuals>()?.SetAppereance(owner.IsEnemyOfUser());

    /// <summary>Plays a sound flat for the one whose player it is, and else where the player stands.</summary>
    public static ISoundEffect? PlayFlatForOwner(this PlayerEntity player, string audioId) =>
        player.IsControlledByLocalPlayer() ? Audio.Play(audioId) : Audio.Play3D(audioId, player.NextPosition);

    public static void SetVisible(this VfxObject effect, bool visible) => effect.gameObject?.SetActive(visible);
}
