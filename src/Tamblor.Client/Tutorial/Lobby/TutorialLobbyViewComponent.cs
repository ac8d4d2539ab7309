namespace Tamblor.Client.Tutorial;

/// <summary>
/// Opens the offline lobby and guides the new player's eye: a few seconds in, trophies fly into the road's button while the
/// characters' button is pointed at and lifted above a darkened screen, and the dark soon goes again.
/// </summary>
public sealed class TutorialLobbyViewComponent : ViewComponent<TutorialLobbyView>
{
    public const float GuideSeconds = 5;
    public const float ClearFocusSeconds = 7;

    /// <summary>Only a show: the user's trophies stay as they are.</summary>
    public const int FlyingTrophies = 69;

    protected override void OnCreatedView(TutorialLobbyView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OpenView);
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, CloseView);
        GameLog.Info("CREATED LOBBY VIEW");
        GlobalEvents.Fire(EventConstants.Lobby.OPEN);
        GlobalEvents.SubPersistentOnce<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, OnUserInitialized);
    }

    private void OnUserInitialized(IUserSessionData user)
    {
        view.trophyRoadButton.SetSession(user);
        view.trophyRoadButton.SetAmount(user.TotalTrophies);
        Tween.Timer(GuideSeconds).SetOnComplete(Guide);
        Tween.Timer(ClearFocusSeconds).SetOnComplete(() => GlobalEvents.Fire(EventConstants.Focus.CLEAR_FOCUS));
    }

    private void Guide()
    {
        FlyingResource.Start(view.trophyRoadButton, Screen.Size / 2, FlyingTrophies);
        GlobalEvents.Fire(EventConstants.TutorialPointer.POINTER_ON,
            new TutorialPointerData(view.animalsPointerTransform, PointerActionType.Normal, Vector2.Zero));
        GlobalEvents.Fire(EventConstants.Focus.FOCUS_ON, view.animalsFocus);
    }
}
