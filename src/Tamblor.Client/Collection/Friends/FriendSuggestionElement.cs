/*
 * Shows one suggested player and keeps the entry for its two buttons, whose handlers are attached
 * once and read it when pressed. One sends a friend request, the other opens a menu that leads to
 * the profile.
 */
namespace Tamblor.Client.Collection;

/// <summary>A player met in a match, who can be asked to be a friend with one press.</summary>
public sealed class FriendSuggestionElement : UIElement, IDataDisplay<FriendSuggestionEntry>
{
    public required AvatarRender avatar;
    public required SmartText _txtName;
    public required SmartButton sendRequest;

    /// <summary>The row itself, whose click opens its menu.</summary>
    public required SmartButton elementButton;

    private FriendSuggestionEntry suggestionEntry;

    public void Display(FriendSuggestionEntry entry)
    {
        suggestionEntry = entry;
        _txtName.LocalizedText = entry.user.userTag;
        // An entry without a character is drawn as Dovuv, still with the entry's own loadout.
        avatar.Show(entry.animal == Animal.None ? Animal.Dovuv : entry.animal, entry.loadout);
        ResetLoading();
    }

    public void ResetLoading() => sendRequest.SceneObject.SetActive(true);

    protected override void WhenCreated()
    {
        sendRequest.onClick += () =>
        {
            // The request goes straight to the lobby connection; the event after it carries the
            // whole entry to its listeners, not just the tag.
            LobbyConnection.Send(PacketFactory.Friends.SendFriendRequest(suggestionEntry.user.userTag));
            GlobalEvents.Fire(EventConstants.Friend.ACCEPT_SUGGESTION, suggestionEntry);
        };
        elementButton.onClick += () =>
        {
            var tag = suggestionEntry.user;
            var menu = RowMenus.MenuFor(RectTransform);
            menu.AddAction("profile".ToLsTag(), new Invokable(() => GlobalEvents.Fire(EventConstants.User.PROFILE, tag)), ContextButtonColor.Blue);
            GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
        };
    }
}
