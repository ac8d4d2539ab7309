namespace Tamblor.Client.Rewards;

/// <summary>Opens the pass's purchase popup on the pass that it is asked to show.</summary>
public sealed class VARNELBuyZephorPassViewComponent : ViewComponent<VARNELBuyZephorPassView>
{
    protected override void OnCreatedView(VARNELBuyZephorPassView createdView)
    {
        base.OnCreatedView(createdView);
        view.SetSession(UserSession.GetCurrent());
        GlobalEvents.Sub<ZephorPassData>(EventConstants.ZephorPass.BUY_VIEW, OnDisplay);
    }

    private void OnDisplay(ZephorPassData pass)
    {
        if (!view.IsOpen)
        {
            OpenView();
        }

        view.Display(pass);
    }
}
