namespace Tamblor.Client.CustomGames;

/// <summary>Opens the join popup when the side menu asks for it.</summary>
public sealed class CustomGameJoinPopupComponent : ViewComponent<CustomGameJoinPopup>
{
    protected override void OnCreatedView(CustomGameJoinPopup createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub(EventConstants.CustomGame.JOIN, OpenView);
    }
}
