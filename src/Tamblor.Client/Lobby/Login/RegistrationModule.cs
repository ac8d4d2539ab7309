namespace Tamblor.Client.Lobby;

/// <summary>
/// Asks the lobby for a new player's account. A lobby that has had too many registrations from here just now is asked again, after
/// a wait that doubles with each refusal, and the player is told; any other refusal starts the client over.
/// </summary>
public sealed class RegistrationModule : Module
{
    private const float FirstWaitSeconds = 2;
    private const float LongestWaitSeconds = 60;

    private string displayName = "";
    private float wait = FirstWaitSeconds;
    private Routine? retry;

    protected override Task OnLoaded()
    {
        GlobalEvents.Sub<string>(EventConstants.User.REGISTER, OnRegister);
        LobbyConnection.Sub<RegisterDao>(LobbyProtocol.Register, OnRegistered);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        CoroutineUtility.Stop(retry);
        return Task.CompletedTask;
    }

    private void OnRegister(string name)
    {
        CoroutineUtility.Stop(retry);
        displayName = name;
        Send();
    }

    private void Send() => PacketFactory.Register(displayName, ClientData.CountryCode);

    private void OnRegistered(RegisterDao dao)
    {
        bool accepted = dao.Code == LobbyResponseCode.OK;
        OrvekAnalytics.PerformedAction("register", accepted ? "registered" : "registerError");
        if (accepted)
        {
            wait = FirstWaitSeconds;
        }
        else if (dao.Code == LobbyResponseCode.NotAuthorized)
        {
            GameLog.Warning($"The lobby refused the registration for now; asking again in {wait} s.");
            Notice.Show("registration-refused".ToLsTag());
            retry = CoroutineUtility.RunAfter(Send, wait);
            wait = Math.Min(wait * 2, LongestWaitSeconds);
        }
        else
        {
            ClientSession.TriggerReload();
        }
    }
}
