/*
 * Fades the player's character in at the start of a lesson and out at its end. Neither step has
 * objectives, and their timing comes from pauses matched to the fades.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

public sealed class TeleportInStep(string id) : InGameStep(id)
{
    private const int FadeMilliseconds = 1000;
    private const int SettleMilliseconds = 25;

    /// <summary>
    /// Shared with TeachMoveSequence, which stages its own arrival. The character takes seconds, so
    /// 1000 ms becomes 1.
    /// </summary>
    internal static void Materialize(Character character)
    {
        character.Materialize(FadeMilliseconds / 1000f);
        Audio.Play("tutorial-materialize");
    }

    protected override async Task OnStepStart()
    {
        FreezePlayer(movement: true, action: true);
        Materialize(Context.CharacterOf(LocalPlayer));
        await Pause(FadeMilliseconds);
        UnfreezePlayer(movement: true, action: true);
        await Pause(SettleMilliseconds);
    }
}

/// <summary>Draws the player into a portal, where it fades away.</summary>
public sealed class TeleportOutStep(string id, Vector3 portalCell) : InGameStep(id)
{
    public Vector3 portalCell { get; } = portalCell;

    private const float FadeSeconds = 1;
    private const int LingerMilliseconds = 750;

    protected override async Task OnStepStart()
    {
        Audio.Play("tutorial-dematerialize");
        Context.RemoveEntityData<ShadowData>(LocalPlayer);
        Context.CharacterOf(LocalPlayer).Dematerialize(FadeSeconds);
        await SlidePlayerTo(portalCell);
        // Locked only after the slide, which still has to bring the player to the portal.
        Context.GetDataUnsafe<PhysicalEntityData>(LocalPlayer).lockCell = true;
        // The 250 ms slide and these 750 ms add up to the one-second fade.
        await Pause(LingerMilliseconds);
    }
}
