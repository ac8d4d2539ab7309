/*
 * Feeds a roster view from the user's session. Creation hands the view its session, fills it in
 * full and then subscribes; later changes arrive through onUpdated, or as a full DisplayAll after
 * a catalogue or progression change. Item and rune events only redraw the entries already there.
 */
namespace Tamblor.Client.Collection;

/// <summary>Keeps a roster in step with the user's characters.</summary>
public abstract class AnimalRosterComponent<TView, TElement> : ViewComponent<TView>
    where TView : AnimalRosterView<TElement>
    where TElement : AnimalElementBase
{
    private IUserSessionData userSession = null!;

    protected override void OnCreatedView(TView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        // Must come before DisplayAll, since the view picks the listed characters by the catalogue
        // that SetUserSession loads.
        view.SetUserSession(userSession);
        DisplayAll();
        userSession.AnimalData.onUpdated += view.Display;
        GlobalEvents.Sub<Animal>(EventConstants.Characters.SET, OnAnimalSet);
        view.SetAnimal(userSession.Animal);
        view.SetSeasonNumber(userSession.CurrentZephorPass.id);
        LobbyConnection.Sub<ConfigUpdateDAO>(LobbyProtocol.ConfigUpdate, OnConfigUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ANIMAL_CATALOG, OnAnimalCatalogUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ITEMS, RefreshElements);
        GlobalEvents.Sub(EventConstants.Runes.UPDATED, RefreshElements);
    }

    protected override void OnPreUnloaded()
    {
        // Undoes the subscription made in OnCreatedView; the session's data would otherwise go on
        // calling a view that is being unloaded.
        userSession.AnimalData.onUpdated -= view.Display;
        base.OnPreUnloaded();
    }

    private void DisplayAll() => view.Display(userSession.AnimalData.GetData());

    private void RefreshElements() => view.RefreshElements();

    private void OnAnimalSet(Animal animal) => view.SetAnimal(animal);

    private void OnAnimalCatalogUpdated()
    {
        // The new catalogue has to be in place first, because Display decides by it which
        // characters are listed.
        view.UpdateAnimalCatalog();
        DisplayAll();
    }

    private void OnConfigUpdated(ConfigUpdateDAO dao)
    {
        if (dao.Update is ProgressionTableConfig)
        {
            DisplayAll();
        }
    }
}

public sealed class VARNELAnimalSelectorViewComponent : AnimalRosterComponent<VARNELAnimalSelectorView, VARNELAnimalSelectorElement>;

public sealed class AnimalSelectorViewComponent : AnimalRosterComponent<AnimalSelectorView, AnimalSelectorElement>;
