/*
 * Holds the latest catalogue of excluded themes, given by SetData or an update, and looks themes
 * up in it.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Which themes the map maker may not offer.</summary>
public sealed class MapThemeCatalogDomain : IUserInterface
{
    private MapThemeCatalog catalog = new();

    private IUserSessionData? userSession;

    public void OnUserInit(IUserSessionData session)
    {
        userSession = session;
        ConfigUpdateDAO.Sub(ConfigUpdateType.MapThemeCatalog, update => catalog = (update as MapThemeCatalogConfigUpdate)?.catalog ?? catalog);
    }

    public void SetData(MapThemeCatalog newCatalog) => catalog = newCatalog;

    /// <summary>
    /// The theme's name is lowered before the lookup, so the catalogue's names must be in lower
    /// case to match.
    /// </summary>
    public bool IsExcluded(MapTheme mapTheme) => catalog.excludedMapThemes.Contains(mapTheme.ToString().ToLowerInvariant());
}
