namespace Tamblor.Client.UI;

/// <summary>Opens the game's links in the browser, and tells the player where to go when no browser can be started.</summary>
public static class WebPage
{
    public static void Open(string? link)
    {
        // Only a web address is ever opened, so only of one is the player told.
        if (Platform.OpenUrl(link) || !Platform.IsWebAddress(link, out var address))
        {
            return;
        }

        // A link that leads nowhere would look like a dead button, so the address goes where the player can paste it.
        Platform.Clipboard = address.AbsoluteUri;
        Notice.Show("web-page-no-browser".ToLsTag().LocalizeVariable(address.AbsoluteUri));
    }
}
