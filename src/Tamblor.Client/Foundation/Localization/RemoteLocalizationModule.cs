namespace Tamblor.Client.Foundation;

/// <summary>Connects <see cref="RemoteLocalization"/> to the lobby.</summary>
public sealed class RemoteLocalizationModule : Module
{
    private readonly RemoteLocalization localization = new(Fetch);

    protected override Task OnLoaded()
    {
        LobbyConnection.Sub<VersionDao>(LobbyProtocol.Version, version => localization.OnVersionResponse(version.supportedLanguages));
        GlobalEvents.Sub(RemoteLocalization.RequestLocaleEvent, () => localization.OnValidate());
        return Task.CompletedTask;
    }

    private static async Task<LocalizationData> Fetch(string locale)
    {
        LobbyConnection.Send(PacketFactory.Localization.RequestData(locale));
        return (await LobbyConnection.Await<LocalizationDataDAO>(LobbyProtocol.LocalizationRequest)).Data;
    }
}
