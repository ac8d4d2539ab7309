/*
 * Follows the opened and closed events that views fire, and answers back, home and Escape by
 * closing views, whose own events then update the record. Opening a menu over another closes the
 * covered one and stacks it; closing the open menu reopens the latest one still usable. The lobby
 * is told to open only when no such menu is left.
 */
namespace Tamblor.Client.UI;

/// <summary>The lobby's navigation: which menu is open, which wait beneath it, and what back, home and Escape close.</summary>
public sealed class ViewManagerComponent : BaseComponent
{
    private const string OpenSidebar = "varnelsidebarview-open";

    private readonly Stack<View> menusToOpen = [];
    private readonly List<View> openPopups = [];
    private View? openMenu;

    protected override void OnLoaded()
    {
        GlobalEvents.Sub<View>(View.OPENED, OnViewOpened);
        GlobalEvents.Sub<View>(View.CLOSED, OnViewClosed);
        GlobalEvents.Sub(Menu.FLUSH_OPENED, () => menusToOpen.Clear());
        GlobalEvents.Sub(EventConstants.Lobby.BACK, () => Back());
        GlobalEvents.Sub(EventConstants.Lobby.HOME, Home);
        GlobalEvents.Sub<float>(InputConstants.LOBBY_ESC, OnEscape);
    }

    private void OnViewOpened(View view)
    {
        if (view.Type == ViewType.Popup)
        {
            openPopups.Add(view);
        }
        else if (view.Type == ViewType.Menu && openMenu is { } covered)
        {
            // With no menu on record, the covered menu's close reopens nothing.
            openMenu = null;
            covered.Close();
            menusToOpen.Push(covered);
            openMenu = view;
        }
        else if (view.Type == ViewType.Menu)
        {
            openMenu = view;
            GlobalEvents.Fire(EventConstants.Lobby.CLOSE);
        }
    }

    private void OnViewClosed(View view)
    {
        openPopups.RemoveAll(popup => popup == view);
        // Popups end here, as do a covered menu and a view that is unloaded while closed; none of
        // them may bring back a waiting menu.
        if (view != openMenu)
        {
            return;
        }

        openMenu = null;
        while (menusToOpen.TryPop(out var waiting))
        {
            if (waiting is { IsDestroyed: false, IsUnloaded: false })
            {
                // No menu is on record at this point, so the event fired by this call records the
                // reopened one without covering another.
                waiting.Open();
                return;
            }
        }

        GlobalEvents.Fire(EventConstants.Lobby.OPEN);
    }

    /// <summary>False when nothing is open. A view that refuses to close still takes the press.</summary>
    private bool Back()
    {
        // The newest popup goes before the menu.
        var (top, sound) = openPopups.Count > 0 ? (openPopups[^1], "menu_close") : (openMenu, "click_back");
        if (top is { CanEscape: true })
        {
            top.Close();
            Audio.Play(sound);
        }

        return top is not null;
    }

    private void OnEscape(float _)
    {
        if (!Back())
        {
            GlobalEvents.Fire(OpenSidebar);
        }
    }

    private void Home()
    {
        // Closing a popup edits openPopups, so the loop runs over a reversed copy, and the check,
        // made as each turn comes, skips a popup that an earlier close took down.
        foreach (var popup in Enumerable.Reverse(openPopups).ToList().Where(openPopups.Contains))
        {
            popup.Close();
        }

        // Emptied before the menu closes, or OnViewClosed would reopen a waiting menu instead of
        // the lobby.
        menusToOpen.Clear();
        openMenu?.Close();
    }
}
