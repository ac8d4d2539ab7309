namespace Tamblor.Client.Collection;

/// <summary>Where the menu of a row opens, and the entries that every row of another player offers.</summary>
public static class RowMenus
{
    /// <summary>Just past the row's right edge, at its height.</summary>
    public static Vector2 Beside(RectTransform row)
    {
        var centre = row.Position;
        return new Vector2(centre.X + row.Width / 2 * Canvas.ScaleFactor, centre.Y);
    }

    /// <summary>The profile, and a friend request for someone who is no friend yet. Nothing for the user or a bot.</summary>
    public static ContextMenuData? ForPlayer(RectTransform row, UserTag tag, IUserSessionData session, bool isBot = false,
        ContextButtonColor profileColor = ContextButtonColor.Blue)
    {
        if (isBot || tag.Equals(session.UserEntry.userTag))
        {
            return null;
        }

        var menu = new ContextMenuData(Beside(row));
        menu.AddAction("profile".ToLsTag(), () => GlobalEvents.Fire(EventConstants.User.PROFILE, tag), profileColor);
        if (!session.Friends.ContainsKey(tag))
        {
            menu.AddAction("friends-add-friend".ToLsTag(), () => GlobalEvents.Fire(EventConstants.Friend.SEND_REQUEST, tag),
                ContextButtonColor.Blue);
        }

        return menu;
    }
}
