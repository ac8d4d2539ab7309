namespace Tamblor.Client.Foundation;

/// <summary>Attaches the fonts of the player's language as fallbacks, for as long as the session lasts.</summary>
public sealed class FontModule : Module
{
    private FontDatabase? database;
    private FontAssetGroupTokens? groupTokens;

    protected override async Task OnLoaded()
    {
        if (!AssetDB.TryGetAsset<FontDatabase>(FontDatabase.Key, out var found))
        {
            throw new InvalidOperationException("COULD NOT FIND FONT DATABASE");
        }

        database = found;
        database.Init();
        var code = Settings.LoadString(LocalizationUtility.LanguageSetting, Locale.English);
        GameLog.Info($"Locale: {code}");

        // Whoever plays in English on a device in another language still writes names and messages in that one.
        code = code == Locale.English ? Locale.Current : code;
        if (code == Locale.English || !database.TryGetGroupReference(code, out var reference))
        {
            return;
        }

        GameLog.Info($"WILL LOAD GROUP FOR {code} LOCALE");
        groupTokens?.Dispose();
        groupTokens = new FontAssetGroupTokens();
        database.AddFallback(await groupTokens.LoadAsync(reference));
    }

    protected override Task OnUnloaded()
    {
        database?.ClearFallback();
        groupTokens?.Dispose();
        groupTokens = null;
        return Task.CompletedTask;
    }
}
