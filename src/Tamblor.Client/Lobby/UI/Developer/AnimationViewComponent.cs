namespace Tamblor.Client.Lobby;

/// <summary>Toggles the animation test on its key, outside the live environment.</summary>
public sealed class AnimationViewComponent : ViewComponent<AnimationView>
{
    protected override void OnCreatedView(AnimationView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<float>(InputConstants.LOBBY_ANIM, _ => Toggle());
        var session = UserSession.GetCurrent();
        view.Setup(session);
        view.DisplayEquipped(session.CosmeticLoadout);
    }

    protected override void OpenView()
    {
        if (DebugViewComponent.IsAvailable)
        {
            base.OpenView();
        }
    }

    private void Toggle()
    {
        if (DebugViewComponent.IsAvailable)
        {
            ToggleView();
        }
    }
}
