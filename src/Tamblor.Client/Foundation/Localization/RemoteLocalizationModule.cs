namespace Tamblor.Client.Foundation;

/// <summary>Keeps the player's language up to date with the lobby server's texts.</summary>
public sealed class RemoteLocalizationModule : Module
{
    public const string RequestLocaleEvent = "localization-request-locale";
    public const string ValidatedEvent = "localization-on-validated";

    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    private readonly Func<string, Task<LocalizationData>> fetch;
    private Dictionary<string, (string Name, ushort Version)> remoteSupportedLanguages = [];

    public RemoteLocalizationModule()
        : this(Fetch)
    {
    }

    /// <param name="fetch">Asks the lobby for a locale by its code and gives the answer.</param>
    internal RemoteLocalizationModule(Func<string, Task<LocalizationData>> fetch) => this.fetch = fetch;

    /// <summary>Has the active language checked, and completes once it is as new as it can be.</summary>
    public static Task ValidateLocalization()
    {
        GlobalEvents.Fire(RequestLocaleEvent);
        return GlobalEvents.Await(ValidatedEvent);
    }

    /// <summary>Takes the server's list of languages, which the language screen offers from then on.</summary>
    public void OnVersionResponse(VersionDao value)
    {
        GameLog.Info($"[RLM] VERSION DAO WITH {value.supportedLanguages.Count} SUPPORTED LANGUAGES");
        remoteSupportedLanguages = value.supportedLanguages.ToDictionary();
        LocalizationUtility.SetSupported(value.supportedLanguages.ToDictionary(language => language.Key, language => language.Value.Name));
    }

    /// <summary>The handler of <see cref="RequestLocaleEvent"/>.</summary>
    public void OnValidate() => ValidateAndSave().CatchExceptions();

    protected override Task OnLoaded()
    {
        LobbyConnection.Sub<VersionDao>(LobbyProtocol.Version, OnVersionResponse);
        GlobalEvents.Sub(RequestLocaleEvent, OnValidate);
        return Task.CompletedTask;
    }

    private static async Task<LocalizationData> Fetch(string locale)
    {
        LobbyConnection.Send(PacketFactory.Localization.RequestData(locale));
        return (await LobbyConnection.Await<LocalizationDataDAO>(LobbyProtocol.LocalizationRequest)).Data;
    }

    private async Task ValidateAndSave()
    {
        try
        {
            var code = Settings.LoadString(LocalizationUtility.LanguageSetting, Locale.English);
            GameLog.Info($"[RLM] VALIDATING WITH PREFERRED LOCALE: {code}");
            if (!LocalizationUtility.TryLoadLocal(code, out var local) || IsOutdated(local))
            {
                await RequestData(code);
            }
        }
        finally
        {
            // The lobby waits for this; older texts are better than a loading screen that never ends.
            GlobalEvents.Fire(ValidatedEvent);
        }
    }

    private bool IsOutdated(LocalizationData local)
    {
        GameLog.Info($"[RLM] GOT LOCAL {local.locale} LANGUAGE VERSION: {local.version}");
        if (!remoteSupportedLanguages.TryGetValue(local.locale, out var remote))
        {
            return false;
        }

        GameLog.Info($"[RLM] REMOTE VERSION IS {remote.Version}");
        return local.version < remote.Version;
    }

    private async Task RequestData(string locale)
    {
        var answer = fetch(locale);
        GameLog.Info("[RLM] REQUEST DATA PACKET SENT");
        var data = await answer.WaitAsync(FetchTimeout, Time.Provider);
        GameLog.Info($"[RLM] GOT DATA PACKET: {data.locale} v{data.version}");
        LocalizationUtility.SetLocale(data);
        await LocalizationUtility.SaveData(data);
    }
}
