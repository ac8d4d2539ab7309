namespace Tamblor.Client.Shell;

/// <summary>Prepares what lasts as long as the process.</summary>
public static class Bootstrapper
{
    /// <summary>Call once, with the content registered and before the first scene is loaded.</summary>
    public static void InitBeforeScene()
    {
        GameLog.Info($"[Bootstrapper] Tamblor version {Platform.Version} ({ClientConfig.BuildId})");
        AndroidNotifications.Init();
        Platform.KeepsScreenAwake = true;
        DataAccessObject.Init();
        OrvekEvents.Init();
        Tween.Initialize();
        CoroutineUtility.Init();
        AddressablesManager.Init();
        LocalizationUtility.Init();
        ClientMatchConfiguration.ImplInit();
    }
}
