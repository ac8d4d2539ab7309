using System.Text.RegularExpressions;

namespace Tamblor.Client.Collection;

/// <summary>
/// The friends menu: the player's own tag with a field to add someone by theirs, and three lists behind tabs: friends, requests and
/// the players met in matches.
/// </summary>
public sealed partial class FriendsView : Menu
{
    public const string FriendTemplate = "friend-element";
    public const string RequestTemplate = "friend-request-element";
    public const string SuggestionTemplate = "friend-suggestion-element";

    private const int FriendsTab = 0;
    private const int RequestsTab = 1;
    private const int SuggestionsTab = 2;
    private const float RequestTimeRefreshSeconds = 60;

    public required InputField inputField;
    public required SmartButton addFriendButton;
    public required SmartText localUsername;
    public required SmartText onlineAmountText;
    public required TabElement[] tabs;
    public required UIList friends;
    public required UIList requests;
    public required UIList suggestions;

    /// <summary>Shown in place of a list that has nothing in it, one a list.</summary>
    public required SceneObject[] emptyNotes;

    private IUserSessionData session = null!;
    private int shownTab;
    private Tween requestTimer;

    public override string Name => "header-friends".ToLsTag();

    public override bool ShowCurrency => false;

    public IEnumerable<FriendElement> FriendRows =>
        friends.GetRects().Select(rect => rect.SceneObject.Get<FriendElement>()).OfType<FriendElement>();

    public void Initialize(IUserSessionData userSession)
    {
        session = userSession;
        addFriendButton.onClick += AddFriend;
        inputField.Submitted += _ => AddFriend();
        foreach (var (id, tab) in tabs.Index())
        {
            tab.OnClick = () => Handle(id);
        }

        localUsername.LocalizedText = session.UserEntry.userTag;
        Handle(FriendsTab);
    }

    /// <summary>Online friends first, then by tag, code unit by code unit.</summary>
    public void DisplayFriends()
    {
        var entries = session.Friends.Values.OrderBy(friend => friend.entry.state == UserState.Offline)
            .ThenBy(friend => friend.entry.UserTag, StringComparer.Ordinal).ToArray();
        friends.Display<FriendElementData, FriendElement>(FriendTemplate, entries);
        int online = entries.Count(friend => friend.entry.state != UserState.Offline);
        onlineAmountText.LocalizedText = $"{online}<color=white>/{entries.Length}";
        tabs[FriendsTab].SetNotification(0);
        UpdateVisibility();
    }

    public void DisplayRequests()
    {
        requests.Display<FriendRequestEntry, FriendRequestElement>(RequestTemplate,
            session.FriendRequests.Values.OrderByDescending(request => request.TimeStamp));
        tabs[RequestsTab].SetNotification(session.FriendRequests.Count);
        UpdateVisibility();
    }

    public void DisplaySuggestions()
    {
        var met = session.FriendSuggestions.Where(entry => !session.Friends.ContainsKey(entry.user)).ToArray();
        suggestions.Display<FriendSuggestionEntry, FriendSuggestionElement>(SuggestionTemplate, met);
        tabs[SuggestionsTab].SetNotification(met.Length);
        UpdateVisibility();
    }

    /// <summary>Sets the invitation button of a friend's row, if the friend has one.</summary>
    public void SetButton(UserTag tag, bool isInParty, bool invitable)
    {
        foreach (var row in FriendRows.Where(row => row.UserTag.Equals(tag)))
        {
            row.inviteButton.SetState(isInParty, invitable);
        }
    }

    public void Squelch(UserTag tag)
    {
        foreach (var row in FriendRows.Where(row => row.UserTag.Equals(tag)))
        {
            row.inviteButton.Squelch();
        }
    }

    // Here rather than in the component, since going back closes the menu without asking the component.
    protected override void OnOpen()
    {
        base.OnOpen();
        requestTimer.Cancel();
        RefreshRequestTimes();
    }

    protected override void OnClose()
    {
        base.OnClose();
        requestTimer.Cancel();
        GlobalEvents.Fire(EventConstants.ContextMenu.CLOSE);
    }

    protected override void WhenDestroyed() => requestTimer.Cancel();

    /// <summary>The time since each request, which grows while the menu is open.</summary>
    private void RefreshRequestTimes()
    {
        foreach (var row in requests.GetRects().Select(rect => rect.SceneObject.Get<FriendRequestElement>()).OfType<FriendRequestElement>())
        {
            row.UpdateTime();
        }

        requestTimer = Tween.Timer(RequestTimeRefreshSeconds).SetOnComplete(RefreshRequestTimes);
    }

    [GeneratedRegex("^[a-zA-Z0-9_#]+$")]
    private static partial Regex TagPattern();

    private void Handle(int id)
    {
        shownTab = id;
        foreach (var (index, tab) in tabs.Index())
        {
            tab.SetSelected(index == id);
        }

        UpdateVisibility();
    }

    private void UpdateVisibility()
    {
        UIList[] lists = [friends, requests, suggestions];
        int[] counts = [session.Friends.Count, session.FriendRequests.Count, suggestions.GetRects().Count];
        foreach (var (index, list) in lists.Index())
        {
            list.SceneObject.SetActive(index == shownTab);
            emptyNotes[index].SetActive(index == shownTab && counts[index] == 0);
        }
    }

    private void AddFriend()
    {
        string text = inputField.Text;
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        if (!text.Contains('#'))
        {
            Notice.Show("friends-must-contain-number".ToLsTag());
            return;
        }

        if (!TagPattern().IsMatch(text))
        {
            Notice.Show("friends-has-invalid-character".ToLsTag());
            return;
        }

        GlobalEvents.Fire(EventConstants.Friend.SEND_REQUEST, new UserTag(text));
        inputField.Text = "";
    }
}
