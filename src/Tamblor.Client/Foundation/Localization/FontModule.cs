namespace Tamblor.Client.Foundation;

/// <summary>Attaches the fonts of the player's language as fallbacks, for as long as the session lasts.</summary>
public sealed class FontModule : Module
{
    private AddressablesToken<FontAsset>[] groupTokens = [];

    protected override async Task OnLoaded()
    {
        if (!AssetDB.TryGetAsset<FontDatabase>(FontDatabase.Key, out var database))
        {
            throw new InvalidOperationException("COULD NOT FIND FONT DATABASE");
        }

        database.Init();

        // The default fonts are shared, so whatever an earlier session attached to them goes first.
        FontAsset.ClearFallbacks();
        var code = Settings.LoadString(LocalizationUtility.LanguageSetting, Locale.English);
        GameLog.Info($"Locale: {code}");

        // Whoever plays in English on a device in another language still writes names and messages in that one.
        code = code == Locale.English ? Locale.Current : code;
        if (code != Locale.English && database.TryGetGroupReference(code, out var group))
        {
            GameLog.Info($"WILL LOAD GROUP FOR {code} LOCALE");
            groupTokens = await AddressablesUtility.GetAssetsAsync<FontAsset>([group.bold.AssetGUID, group.black.AssetGUID]);
            groupTokens[0].item.AddAsFallback(FontWeight.Bold);
            groupTokens[1].item.AddAsFallback(FontWeight.Black);
        }
    }

    protected override Task OnUnloaded()
    {
        FontAsset.ClearFallbacks();
        Array.ForEach(groupTokens, token => token.Dispose());
        groupTokens = [];
        return Task.CompletedTask;
    }
}
