namespace Tamblor.Client.Tutorial;

/// <summary>Shows the tutorial's hand on whatever is asked for, one thing at a time.</summary>
public sealed class TutorialPointerViewComponent : ViewComponent<TutorialPointerView>
{
    protected override void OnCreatedView(TutorialPointerView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<TutorialPointerData>(EventConstants.TutorialPointer.POINTER_ON, OnPointerOn);
        GlobalEvents.Sub(EventConstants.TutorialPointer.POINTER_OFF, OnPointerOff);
    }

    private void OnPointerOn(TutorialPointerData data)
    {
        GameLog.Info($"POINTING ON {data.uiObject.SceneObject.Name}");
        view.SetPointer(data);
    }

    private void OnPointerOff() => view.SetPointerOff();
}
