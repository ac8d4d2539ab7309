namespace Tamblor.Client.CustomGames;

/// <summary>A spectator's seat, whose member menu works only while someone sits there.</summary>
public sealed class CustomGameSlotSpectator : CustomGameSlot
{
    public override void Display(IUserSessionData userSession, CustomGameUserState state, bool local, bool host, bool localHost)
    {
        base.Display(userSession, state, local, host, localHost);
        contextButton.fire = true;
    }

    public override void DisplayEmpty()
    {
        base.DisplayEmpty();
        contextButton.fire = false;
    }
}
