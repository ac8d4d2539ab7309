/*
 * Turns global events into calls on the menu's view: an open request brings the entries to show,
 * and a close request or another view's opening dismisses them.
 */
namespace Tamblor.Client.Collection;

/// <summary>Opens the general menu on request, and closes it when anything else opens.</summary>
public sealed class ContextMenuViewComponent : ViewComponent<ContextMenuView>
{
    protected override void OnCreatedView(ContextMenuView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<ContextMenuData>(EventConstants.ContextMenu.OPEN, OnOpen);
        GlobalEvents.Sub(EventConstants.ContextMenu.CLOSE, CloseView);
        GlobalEvents.Sub<View>(View.OPENED, OnViewOpened);
    }

    protected override void CloseView() => view.CloseMenu();

    private void OnOpen(ContextMenuData data) => view.Open(data);

    private void OnViewOpened(View opened)
    {
        // Without this test the menu's own opening would close it again.
        if (opened != view)
        {
            view.CloseMenu();
        }
    }
}
