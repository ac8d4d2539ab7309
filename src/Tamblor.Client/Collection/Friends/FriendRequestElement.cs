/*
 * Holds the last entry displayed and answers from it: accept and decline each fire a global event
 * with its tag, and a click on the row opens a menu that leads to the profile. The handlers are
 * attached once, at creation, and read the entry when pressed, so the row can take another entry
 * without attaching them again.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>Someone who asks to be a friend, with the buttons that answer them.</summary>
public sealed class FriendRequestElement : UIElement, IDataDisplay<FriendRequestEntry>
{
    public required AvatarRender avatar;
    public required SmartText _txtName;
    public required SmartText timeStamp;
    public required SmartText trophies;
    public required SmartButton acceptButton;
    public required SmartButton declineButton;

    /// <summary>The row itself, whose click opens its menu.</summary>
    public required SmartButton elementButton;

    private FriendRequestEntry data;

    public void Display(FriendRequestEntry entry)
    {
        data = entry;
        _txtName.LocalizedText = entry.userTag.userTag;
        avatar.Show(entry.Animal, entry.Loadout);
        trophies.LocalizedText = entry.Trophies.ToString(CultureInfo.InvariantCulture);
        UpdateTime();
    }

    /// <summary>
    /// Separate from Display so that FriendsView can refresh the age on its timer without drawing
    /// the avatar again.
    /// </summary>
    public void UpdateTime() => timeStamp.LocalizedText = data.TimeStamp.SpanText();

    protected override void WhenCreated()
    {
        acceptButton.onClick += () => GlobalEvents.Fire(EventConstants.Friend.RESPOND_ACCEPT_REQUEST, data.userTag);
        declineButton.onClick += () => GlobalEvents.Fire(EventConstants.Friend.RESPOND_DECLINE_REQUEST, data.userTag);
        elementButton.onClick += OpenMenu;
    }

    private void OpenMenu()
    {
        var menu = RowMenus.MenuFor(RectTransform);
        var tag = data.userTag;
        menu.AddAction("profile".ToLsTag(), new Invokable(() => GlobalEvents.Fire(EventConstants.User.PROFILE, tag)), ContextButtonColor.Blue);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }
}
