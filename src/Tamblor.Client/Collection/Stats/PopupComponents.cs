/*
 * Two small controllers that wait for a global event, hand its payload to their popup and open it.
 */
namespace Tamblor.Client.Collection;

/// <summary>Opens the popup that introduces a character.</summary>
public sealed class PopupAnimalViewComponent : ViewComponent<PopupAnimalView>
{
    protected override void OnCreatedView(PopupAnimalView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<Animal>(EventConstants.Characters.PREVIEW_POPUP, OnPreview);
    }

    private void OnPreview(Animal animal)
    {
        // The event carries only the character, so the current session is looked up on each
        // request rather than kept.
        view.Display(animal, UserSession.GetCurrent());
        OpenView();
    }
}

/// <summary>Opens the popup that explains a character's stars.</summary>
public sealed class StarQualityDescriptionPopupComponent : ViewComponent<StarQualityDescriptionPopup>
{
    protected override void OnCreatedView(StarQualityDescriptionPopup createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<StarQualityDescriptionPopupData>(EventConstants.Characters.DESCRIBE_STAR_QUALITY, OnDescribe);
    }

    private void OnDescribe(StarQualityDescriptionPopupData data)
    {
        // Filled before opening, so that the popup does not appear with its previous content.
        view.Display(data);
        OpenView();
    }
}
