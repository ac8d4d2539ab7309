/*
 * Initialize must come first, as it stores the session that badges, counter and avatar read, and
 * builds the tabs. Choosing a tab sets three hide flags, and UpdateVisibility applies them to the
 * rows, headers and scroll content. Friends and requests arrive as changes, suggestions as a whole
 * list. A timer keeps the age of each request current while the menu is open. What the player asks
 * for here, such as adding a friend, leaves as a global event.
 */
using System.Text.RegularExpressions;

namespace Tamblor.Client.Collection;

/// <summary>
/// The friends menu: the player's own tag and picture with a field to add someone by theirs, and three lists behind tabs: friends,
/// requests and the players met in matches. Each list follows the changes that it is handed, row by row.
/// </summary>
public sealed partial class FriendsView : Menu
{
    public const string FriendTemplate = "friend-element";
    public const string RequestTemplate = "friend-request-element";
    public const string SuggestionTemplate = "friend-suggestion-element";
    public const string TabTemplate = "friends-tab-element";

    /// <summary>
    /// These ids are also positions in the tabData array of Initialize, which keys each tab by its
    /// index, so both must keep the same order.
    /// </summary>
    private const int FriendsTab = 0;
    private const int RequestsTab = 1;
    private const int SuggestionsTab = 2;
    private const float RequestTimeRefreshSeconds = 60;

    public required InputField addFriendInputField;
    public required SmartButton addFriendButton;
    public required SmartText localUsername;
    public required SmartText onlineAmountText;
    public required AvatarRender localAvatar;
    public required UIElementManager<int, FriendsTabElement, FriendsTabData> tabs;
    public required UIElementManager<UserTag, FriendElement, FriendElementData> friends;
    public required UIElementManager<UserTag, FriendRequestElement, FriendRequestEntry> friendRequests;
    public required UIElementManager<UserTag, FriendSuggestionElement, FriendSuggestionEntry> suggestedRequests;
    public required FriendsTabData friendListData;
    public required FriendsTabData friendReqData;
    public required FriendsTabData suggestedListData;
    public required SceneObject friendListHeader;
    public required SceneObject friendReqHeader;
    public required SceneObject suggestedListHeader;
    public required RectTransform friendListRect;
    public required RectTransform friendReqRect;
    public required RectTransform suggestedListRect;
    public required ScrollView scrollRect;

    /// <summary>True hides that list.</summary>
    public bool friendsFilter;
    public bool friendRequestFilter = true;
    public bool suggestedFilter = true;

    private IUserSessionData userSession = null!;
    private Tween requestTimer;

    public override string Name => "header-friends".ToLsTag();

    public override bool ShowCurrency => false;

    public IEnumerable<FriendElement> FriendRows => friends.Collection.Elements.Values;

    /// <summary>
    /// Meant to run once for a view, since each call attaches the handlers again.
    /// </summary>
    public void Initialize(IUserSessionData session)
    {
        userSession = session;
        addFriendButton.onClick += AddFriend;
        addFriendInputField.Submitted += _ => AddFriend();
        tabs.Collection.OnNewSelection += (id, _) => Handle(id);
        friends.Collection.OnNewSelection += (_, row) => row.OpenMenu();
        (friendReqData.count, suggestedListData.count) = (session.FriendRequests.Count, session.FriendSuggestions.Count);
        FriendsTabData[] tabData = [friendListData, friendReqData, suggestedListData];
        tabs.Display([.. tabData.Select((data, id) => new EventData<int, FriendsTabData>(UpdateType.Add, id, data))]);
        localUsername.LocalizedText = session.UserEntry.userTag;
    }

    /// <summary>Applies the changes to the friend rows, and keeps online friends first, then by tag, code unit by code unit.</summary>
    public void DisplayFriends(IReadOnlyList<EventData<UserTag, FriendElementData>> records)
    {
        friends.Display(records);
        // Applied again after the rows change, so that rows just added also follow the chosen tab.
        UpdateVisibility();
        friends.Collection.Sort((x, y) =>
        {
            // Sorting reads the data of each row, so it must come after Display has filled them.
            var (a, b) = (x.Data!.Value.entry, y.Data!.Value.entry);
            // False sorts before true: an online friend against an offline one compares false with
            // true, gives a negative number and comes first. Equal states fall through to the tag,
            // where "B" precedes "a".
            int online = (a.state == UserState.Offline).CompareTo(b.state == UserState.Offline);
            return online != 0 ? online : string.CompareOrdinal(a.UserTag, b.UserTag);
        });
        UpdateOnlineCounter();
    }

    public void DisplayRequests(IReadOnlyList<EventData<UserTag, FriendRequestEntry>> records)
    {
        friendRequests.Display(records);
        UpdateVisibility();
        // The count comes from the session, because the records may hold just the changes.
        SetBadge(RequestsTab, userSession.FriendRequests.Count);
    }

    public void DisplaySuggestions(IReadOnlyList<FriendSuggestionEntry> list)
    {
        // The list comes whole and not as changes, so the old rows go first and each entry is
        // added anew.
        suggestedRequests.RemoveAll(silently: true);
        suggestedRequests.Display([.. list.Select(entry => new EventData<UserTag, FriendSuggestionEntry>(UpdateType.Add, entry.user, entry))]);
        SetBadge(SuggestionsTab, list.Count);
    }

    public void RemoveSuggestion(UserTag tag)
    {
        if (suggestedRequests.Collection.Contains(tag))
        {
            suggestedRequests.Remove(tag);
        }
    }

    /// <summary>Shows one friend's row again from what the session now holds of them.</summary>
    public void Redisplay(UserTag tag)
    {
        // A friend whom the session no longer holds leaves the rows as they are.
        if (userSession.Friends.TryGet(tag, out var data))
        {
            friends.Set(tag, data);
        }
    }

    public void UpdateOnlineCounter()
    {
        // Counts the session's friends and not the rows. Any state but Offline is online: of three
        // friends with one offline, the text shows 2 and then /3.
        int online = userSession.Friends.Values.Count(friend => friend.entry.state != UserState.Offline);
        onlineAmountText.LocalizedText = $"{online}<color=white>/{userSession.Friends.Count}";
    }

    public void ShowLocalAvatar() => localAvatar.Show(userSession.Animal, userSession.CosmeticLoadout);

    /// <summary>Sets the invitation button of a friend's row, if the friend has one.</summary>
    public void SetButton(UserTag tag, bool isInParty, bool invitable)
    {
        if (friends.Collection.Get(tag, out var row))
        {
            row.inviteButton.Initialize(tag, isInParty, invitable);
        }
    }

    /// <summary>
    /// Starts the wait on the button of that friend's row; without such a row nothing happens.
    /// </summary>
    public void Squelch(UserTag tag)
    {
        if (friends.Collection.Get(tag, out var row))
        {
            row.inviteButton.Squelch();
        }
    }

    // Here rather than in the component, since going back closes the menu without asking the component.
    protected override void OnOpen()
    {
        base.OnOpen();
        // Ends a timer still running before the refresh starts its own, so that two chains do not
        // run side by side.
        requestTimer.Cancel();
        RefreshRequestTimes();
    }

    protected override void OnClose()
    {
        base.OnClose();
        // A row's menu may still be open, and goes with the view.
        GlobalEvents.Fire(EventConstants.ContextMenu.CLOSE);
        requestTimer.Cancel();
    }

    protected override void OnUnload()
    {
        tabs.DestroyAll();
        friends.DestroyAll();
        friendRequests.DestroyAll();
        base.OnUnload();
    }

    /// <summary>
    /// A timer left running would call back into the rows of a destroyed view.
    /// </summary>
    protected override void WhenDestroyed() => requestTimer.Cancel();

    /// <summary>The time since each request, which grows while the menu is open.</summary>
    private void RefreshRequestTimes()
    {
        foreach (var row in friendRequests.Collection.Elements.Values)
        {
            row.UpdateTime();
        }

        // Each run starts the next timer, so the refresh repeats every 60 seconds until the one
        // held here is cancelled.
        requestTimer = Tween.Timer(RequestTimeRefreshSeconds).SetOnComplete(RefreshRequestTimes);
    }

    /// <summary>
    /// Accepts ASCII letters, digits, underscores and "#": "Ann_1#20" passes, while "Ann 1#20"
    /// fails for its space.
    /// </summary>
    [GeneratedRegex("^[a-zA-Z0-9_#]+$")]
    private static partial Regex TagPattern();

    /// <summary>
    /// Leaves just the chosen list visible: id 1 gives true, false, true, so the requests show.
    /// </summary>
    private void Handle(int id)
    {
        (friendsFilter, friendRequestFilter, suggestedFilter) = (id != FriendsTab, id != RequestsTab, id != SuggestionsTab);
        UpdateVisibility();
    }

    private void SetBadge(int id, int count)
    {
        if (tabs.Collection.Get(id, out var tab))
        {
            tab.SetNotification(count);
        }
    }

    private void UpdateVisibility()
    {
        friends.Collection.Hide(friendsFilter);
        friendRequests.Collection.Hide(friendRequestFilter);
        suggestedRequests.Collection.Hide(suggestedFilter);
        (SceneObject Header, RectTransform Rect, bool Hidden)[] lists =
        [
            (friendListHeader, friendListRect, friendsFilter),
            (friendReqHeader, friendReqRect, friendRequestFilter),
            (suggestedListHeader, suggestedListRect, suggestedFilter),
        ];
        foreach (var (header, rect, hidden) in lists)
        {
            header.SetActive(!hidden);
            rect.SceneObject.SetActive(!hidden);
        }

        // The scroll view takes the one visible list. With all three hidden, FirstOrDefault yields
        // a tuple whose Rect is null, and the suggestions stand in.
        scrollRect.Content = lists.FirstOrDefault(list => !list.Hidden).Rect ?? suggestedListRect;
    }

    /// <summary>
    /// Reached from the button and from submitting the field. Blank text ends silently; "ann" is
    /// told that the number is missing, and "ann #1" that a character is invalid.
    /// </summary>
    private void AddFriend()
    {
        string text = addFriendInputField.Text;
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
        // Cleared only once a tag has been sent on, so rejected text stays for the player to
        // correct.
        addFriendInputField.Text = "";
    }
}
