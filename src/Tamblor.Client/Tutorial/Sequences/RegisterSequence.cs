namespace Tamblor.Client.Tutorial;

/// <summary>The tutorial's exit. The lobby client logs in once the account exists, and that leaves the tutorial.</summary>
public sealed class RegisterSequence() : TutorialSequence("register", new RegisterStep());

public sealed class RegisterStep() : TutorialStep(Key, new TutorialObjective(Key))
{
    private const string Key = "register";

    protected override Task OnStart()
    {
        LobbyConnection.Sub<RegisterDao>(LobbyProtocol.Register, OnRegistered, subOnce: true);
        GlobalEvents.Fire(EventConstants.User.REGISTER, "");
        return Task.CompletedTask;
    }

    private void OnRegistered(RegisterDao dao)
    {
        if (dao.Code == LobbyResponseCode.OK)
        {
            CompleteObjective(Key);
        }
    }
}
