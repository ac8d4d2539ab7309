/*
 * Sends the chosen display name with the device's country to the lobby, then records the answer
 * for analytics and reloads the client if it was refused.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Asks the lobby for a new player's account. A refusal starts the client over.</summary>
public sealed class RegistrationModule : Module
{
    protected override Task OnLoaded()
    {
        GlobalEvents.Sub<string>(EventConstants.User.REGISTER, OnRegister);
        LobbyConnection.Sub<RegisterDao>(LobbyProtocol.Register, OnRegistered);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The country is "ZZ" when geolocation gave no valid answer or no country code.
    /// </summary>
    private void OnRegister(string displayName) => PacketFactory.Register(displayName, ClientData.CountryCode);

    private void OnRegistered(RegisterDao dao)
    {
        bool accepted = dao.Code == LobbyResponseCode.OK;
        OrvekAnalytics.PerformedAction("register", accepted ? "registered" : "registerError");
        if (!accepted)
        {
            ClientSession.TriggerReload();
        }
    }
}
