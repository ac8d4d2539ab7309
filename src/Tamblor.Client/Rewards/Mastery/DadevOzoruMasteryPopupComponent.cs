namespace Tamblor.Client.Rewards;

/// <summary>The mastery overview's controller: builds it afresh on opening and whenever trophies or characters change.</summary>
public sealed class DadevOzoruMasteryPopupComponent : ViewComponent<DadevOzoruMasteryPopup>
{
    public const string TOGGLE_INFO = "bb-mastery-toggle-info";

    private IUserSessionData userSession = null!;
    private bool isViewingInfo;

    /// <summary>Opens the overview on its page that explains mastery, as the header's button does.</summary>
    public static void OpenOnInfo()
    {
        View.Open<DadevOzoruMasteryPopup>();
        GlobalEvents.Fire(TOGGLE_INFO);
    }

    public void UpdateView() => view.Display(userSession);

    protected override void OnCreatedView(DadevOzoruMasteryPopup createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        UpdateView();
        GlobalEvents.Sub(TOGGLE_INFO, OnToggleInfo);
        GlobalEvents.Sub(EventConstants.User.UPDATED_TROPHIES, UpdateView);
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_ANIMALS, UpdateView);
    }

    protected override void OpenView()
    {
        isViewingInfo = false;
        view.SetIsViewingInfo(false);
        UpdateView();
        base.OpenView();
    }

    private void OnToggleInfo()
    {
        isViewingInfo = !isViewingInfo;
        view.SetIsViewingInfo(isViewingInfo);
    }
}
