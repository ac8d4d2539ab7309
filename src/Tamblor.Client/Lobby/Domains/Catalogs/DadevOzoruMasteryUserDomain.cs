namespace Tamblor.Client.Lobby;

/// <summary>The rules by which a mastered character's trophies turn into the mastery currency.</summary>
public sealed class DadevOzoruMasteryUserDomain : IUserInterface
{
    private DadevOzoruMasteryData data = new();

    public DadevOzoruMasteryData Data => data;

    public void OnUserInit(IUserSessionData session) => ConfigUpdateDAO.Sub(ConfigUpdateType.DadevOzoruMastery,
        update => data = (update as DadevOzoruMasteryConfigUpdate)?.data ?? data, persistently: true);

    public void SetData(DadevOzoruMasteryData data) => this.data = data;
}
