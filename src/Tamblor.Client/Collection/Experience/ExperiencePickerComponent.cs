namespace Tamblor.Client.Collection;

/// <summary>
/// Answers "experience-pick": opens the picker, and once a character is chosen closes it, puts the reward view in its wait and
/// runs the request's callback, which sends the claim naming that character.
/// </summary>
public sealed class ExperiencePickerComponent : ViewComponent<ExperiencePickerView>
{
    private IUserSessionData userSession = null!;
    private ExperiencePickData? currentAnimalRequest;

    protected override void OnCreatedView(ExperiencePickerView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        view.SetUserSession(userSession);
        DisplayAll();
        userSession.AnimalData.onUpdated += view.Display;
        GlobalEvents.Sub(EventConstants.User.UPDATED_ANIMAL_CATALOG, OnAnimalCatalogUpdated);
        GlobalEvents.Sub<ExperiencePickData>(EventConstants.ExperiencePicker.PICK, OnPickAnimal);
        GlobalEvents.Sub<Animal>(EventConstants.ExperiencePicker.PICKED_ANIMAL, OnAnimalPicked);
    }

    protected override void OnPreUnloaded()
    {
        userSession.AnimalData.onUpdated -= view.Display;
        base.OnPreUnloaded();
    }

    private void DisplayAll() => view.Display(userSession.AnimalData.GetData());

    private void OnAnimalCatalogUpdated()
    {
        view.UpdateAnimalCatalog();
        DisplayAll();
    }

    private void OnPickAnimal(ExperiencePickData request)
    {
        currentAnimalRequest = request;
        view.UpdateAmount(request.Amount);
        OpenView();
    }

    private void OnAnimalPicked(Animal animal)
    {
        if (currentAnimalRequest is not { } request)
        {
            return;
        }

        currentAnimalRequest = null;
        CloseView();
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        request.Type(animal);
    }
}
