namespace Tamblor.Client.Collection;

/// <summary>Where the menu of a row opens, and the entries that every row of another player offers.</summary>
public static class RowMenus
{
    /// <summary>An empty menu that opens rightward from the row's own point.</summary>
    public static ContextMenuData MenuFor(RectTransform row) => new(new Vector2(row.Position.X, row.Position.Y));

    /// <summary>The profile, and a friend request for someone who is no friend yet. Nothing for the user or a bot.</summary>
    public static ContextMenuData? ForPlayer(RectTransform row, UserTag tag, IUserSessionData session, bool isBot = false,
        ContextButtonColor profileColor = ContextButtonColor.Blue) =>
        ForPlayer(() => MenuFor(row), tag, session, isBot, profileColor);

    /// <summary>The same entries, in a menu placed by <paramref name="place"/>.</summary>
    public static ContextMenuData? ForPlayer(Func<ContextMenuData> place, UserTag tag, IUserSessionData session, bool isBot = false,
        ContextButtonColor profileColor = ContextButtonColor.Blue)
    {
        if (isBot || tag.Equals(session.UserEntry.userTag))
        {
            return null;
        }

        var menu = place();
        menu.AddAction("profile".ToLsTag(), new Invokable(() => GlobalEvents.Fire(EventConstants.User.PROFILE, tag)), profileColor);
        if (!session.Friends.ContainsKey(tag))
        {
            menu.AddAction("friends-add-friend".ToLsTag(), new Invokable(() => GlobalEvents.Fire(EventConstants.Friend.SEND_REQUEST, tag)),
                ContextButtonColor.Blue);
        }

        return menu;
    }
}
