namespace Tamblor.Client.Match;

/// <summary>How a player looks who was shot from a cannon or thrown by a launch pad: arms out, and a trail from each hand.</summary>
internal sealed class CannonFlight(CommonPlayerEntity player) : ISideEffect
{
    private const float DustSeconds = 0.6f;

    private static readonly string[] Thuds = ["ffa-landing", "ffa-character-landing"];

    /// <summary>The thud and the dust. A flat sound is heard alike from everywhere.</summary>
    public static void Land(CommonPlayerEntity player, bool flat = false)
    {
        foreach (string thud in Thuds)
        {
            _ = flat ? Audio.Play(thud) : Audio.Play3D(thud, player.NextPosition);
        }

        VfxObject.Spawn(player.vfxHandle, "ffa-landing", player.NextPosition, DustSeconds);
    }

    public void Apply() => Show(true);

    public void Undo() => Show(false);

    private void Show(bool flying)
    {
        player.character.Animator.SetBool(CharacterAnimation.CannonLaunchFalling, flying);
        player.ToggleTrails(flying);
    }
}
