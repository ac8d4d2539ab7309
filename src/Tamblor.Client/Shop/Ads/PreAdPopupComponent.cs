namespace Tamblor.Client.Shop;

/// <summary>Fills the spin's popup with the session before it opens.</summary>
public sealed class PreAdPopupComponent : ViewComponent<PreAdPopup>
{
    private IUserSessionData? session;

    protected override void OnCreatedView(PreAdPopup createdView)
    {
        base.OnCreatedView(createdView);
        session = UserSession.GetCurrent();
    }

    protected override void OpenView()
    {
        view.Display(session ?? UserSession.GetCurrent());
        base.OpenView();
    }
}
