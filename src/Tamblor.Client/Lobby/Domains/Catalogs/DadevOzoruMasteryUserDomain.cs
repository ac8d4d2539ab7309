namespace Tamblor.Client.Lobby;

/// <summary>The rules by which a mastered character's trophies turn into the mastery currency.</summary>
public sealed class DadevOzoruMasteryUserDomain : IUserInterface
{
    public DadevOzoruMasteryData Data { get; private set; } = new();

    public void OnUserInit(IUserSessionData session) => ConfigUpdateDAO.Sub(ConfigUpdateType.DadevOzoruMastery,
        update => Data = (update as DadevOzoruMasteryConfigUpdate)?.data ?? Data, persistently: true);

    public void SetData(DadevOzoruMasteryData data) => Data = data;
}
