/*
 * Takes the player into the lobby, with progress running from 0.75 to 1. Init reports and pauses
 * while the previous context is still loaded, then Load starts the music, validates the
 * localization and loads LobbyComponentSystem.
 */
namespace Tamblor.Client.Shell;

/// <summary>The lobby.</summary>
public sealed class LobbyContext : ClientSessionContext
{
    public const string LOADED = ClientSession.ContextLoadedPrefix + nameof(LobbyContext);
    public const string Music = "lobby-bg-varnel";

    private const float MusicFadeSeconds = 6;

    private static readonly string Caption = "loading-loading-lobby".ToLsTag();

    public override Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state) =>
        ReportAndPause(0.75f, Caption, cancellationToken);

    public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
    {
        Soundtrack.PlayFade(Music, MusicFadeSeconds);
        ProgressData.Report(0.8f, Caption);
        await RemoteLocalizationModule.ValidateLocalization();
        ProgressData.Report(0.9f, Caption);
        await LoadSystem<LobbyComponentSystem>();
        // Cancellation does not throw here: the load just ends, without the final progress, the
        // idle packet or the consent check.
        if (!cancellationToken.IsCancellationRequested)
        {
            ProgressData.Report(1, Caption);
            LobbyConnection.Send(PacketFactory.User.SetIdle());
            await Config.CheckForRequiredConsents();
        }
    }
}
