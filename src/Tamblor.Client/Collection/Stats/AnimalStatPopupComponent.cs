/*
 * Opens the stats popup on request and completes it once the ability's numbers arrive. OnShow
 * draws and opens the popup, then sends a request stamped with a fresh counter; the answer comes
 * back as a global event and is drawn only if it carries the latest number.
 */
namespace Tamblor.Client.Collection;

/// <summary>Answers <see cref="AnimalStat.Show"/>, and fetches the ability's numbers for the popup.</summary>
public sealed class AnimalStatPopupComponent : ViewComponent<AnimalStatPopup>
{
    // The latest request's number. Answers to earlier ones are about another character.
    private int counter;
    private AbilityConfigurationDomain abilityConfigurationDomain = null!;

    protected override void OnCreatedView(AnimalStatPopup createdView)
    {
        base.OnCreatedView(createdView);
        abilityConfigurationDomain = UserSession.GetCurrent().Domain<AbilityConfigurationDomain>();
        GlobalEvents.Sub<(UserAnimalData, bool)>(EventConstants.Characters.STATS_POPUP, OnShow);
        GlobalEvents.Sub<AbilityConfigurationDAO>(AbilityConfigurationDomain.ResponseEvent, OnAbilityResponse);
    }

    private void OnShow((UserAnimalData Data, bool ShowUpgrade) request)
    {
        var (session, data) = (UserSession.GetCurrent(), request.Data);
        // Display hides the ability texts, so it has to run before the request whose answer shows
        // them.
        view.Display(data, session, request.ShowUpgrade);
        OpenView();
        counter++;
        var ability = session.Domain<AnimalCatalogDomain>().GetAbilityType(data.animal);
        abilityConfigurationDomain.RequestAbilityConfiguration(ability, data.level, data.starQuality, counter, data.animal);
    }

    private void OnAbilityResponse(AbilityConfigurationDAO response)
    {
        // With requests 4 and 5 sent, an answer to 4 that comes late is dropped.
        if (response.Counter == counter)
        {
            view.DisplayAbilityData(response.Animal, response.CurrentData, response.NextData);
        }
    }
}
