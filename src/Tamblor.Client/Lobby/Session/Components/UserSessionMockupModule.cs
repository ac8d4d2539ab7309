namespace Tamblor.Client.Lobby;

/// <summary>A user who never logs in, with fixed catalogues, for the development scenes that run without a lobby.</summary>
public sealed class UserSessionMockupModule : Module
{
    public const string CatalogKey = "mockupAnimalCatalog";

    private UserSession userSession = null!;

    protected override Task OnLoaded()
    {
        userSession = new UserSession();
        UserSession.SetProvider(() => userSession);
        userSession.Domain<AnimalCatalogDomain>().SetCatalog(AssetCatalog.Require<AnimalCatalog>(CatalogKey));
        var rune = new RuneData { effects = "ability-mod melee powerPerSecond 3" };
        userSession.Domain<UserRunesDomain>().SetData(new RuneCatalog { data = { [1] = rune } });
        return Task.CompletedTask;
    }

    /// <summary>The shape of a stored catalogue of characters.</summary>
    public sealed record AnimalCatalogConfig(AnimalCatalog catalog);
}
