/*
 * Binds the view's toggle to the LOBBY_ANIM event, then hands over the session first, since
 * DisplayEquipped does nothing until Setup has stored one.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Toggles the animation test on its key.</summary>
public sealed class AnimationViewComponent : ViewComponent<AnimationView>
{
    protected override void OnCreatedView(AnimationView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<float>(InputConstants.LOBBY_ANIM, _ => ToggleView());
        var session = UserSession.GetCurrent();
        view.Setup(session);
        view.DisplayEquipped(session.CosmeticLoadout);
    }
}
