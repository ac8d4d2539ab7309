/*
 * Connects the character offer to its sources once the view exists. The preview event hands over a
 * character, which is displayed before the popup opens, while prices and droppable characters
 * reach the view separately, through the config subscription and the box generator domain.
 */
namespace Tamblor.Client.Shop;

/// <summary>Opens the character offer, with the prices of the latest configuration and the characters that can be had.</summary>
public sealed class BuyAnimalPopupViewComponent : ViewComponent<BuyAnimalPopupView>
{
    private IUserSessionData? userSession;

    protected override void OnCreatedView(BuyAnimalPopupView createdView)
    {
        base.OnCreatedView(createdView);
        var session = userSession = UserSession.GetCurrent();
        GlobalEvents.Sub<Animal>(EventConstants.Characters.PREVIEW_POPUP_BUY_ANIMAL, animal =>
        {
            view.Display(animal);
            OpenView();
        });
        ConfigUpdateDAO.Sub(ConfigUpdateType.AnimalPrice, OnPrices, persistently: true);
        session.Domain<UserBoxGeneratorDomain>().CallDetermined(domain => view.SetDroppableAnimals(domain.GetBoxGeneratorConfig().droppableAnimals));
        view.SetSession(session);
    }

    private void OnPrices(ConfigUpdateDAO.ConfigUpdate update)
    {
        // An update that is not an AnimalPriceConfig is passed over, and the prices in the view
        // stay as they are.
        if (update is AnimalPriceConfig config)
        {
            GameLog.Info($"HEY I GOT THE CONFIG and its {config.animalPriceData.prices.Count}");
            view.SetPrices(config.animalPriceData);
        }
    }
}
