namespace Tamblor.Client.Collection;

/// <summary>What the lines of the chat do alike when clicked.</summary>
public static class ChatLines
{
    /// <summary>The menu of the line's sender: nothing for the user's own lines or those relayed from outside.</summary>
    public static void OpenMenu(ChatMessage message, Func<ContextMenuData> place)
    {
        var session = UserSession.GetCurrent();
        if (message.source == ChatMessageSource.Discord
            || (message.source == ChatMessageSource.Zephor && message.sender == session.UserEntry.userTag))
        {
            return;
        }

        var tag = new UserTag(message.sender);
        if (RowMenus.ForPlayer(place, tag, session, profileColor: ContextButtonColor.Red) is not { } menu)
        {
            return;
        }

        if (!session.PartySession.IsPartyMember(tag))
        {
            menu.AddAction("invite".ToLsTag(), new Invokable(() => GlobalEvents.Fire(EventConstants.Party.INVITE, tag)), ContextButtonColor.Blue);
        }

        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }
}
