/*
 * Display stores the friend's data and fills the row from it, then asks for a portrait that
 * arrives later through a callback; until then the loading indicator stays on. Online state, tag
 * and invitability are worked out from the stored data at each read, so the invite button can be
 * refreshed alone. The choices in the row's menu leave as global events.
 */
namespace Tamblor.Client.Collection;

/// <summary>A friend's row: who, how they are, and a button that invites them. Selecting it opens its menu.</summary>
public sealed class FriendElement : UIElement, IDataDisplay<FriendElementData>
{
    private const int PictureSize = 192;
    private const string RenderTag = "default";

    public required SmartText nameText;
    public required SmartText trophyText;
    public required SmartText statusText;
    public required FriendInviteButton inviteButton;
    public required SceneObject highlight;
    public required RawImage img;
    public required UserStateSpriteSwitcher userStateSwitcher;
    public required RaritySwitcher raritySwitcher;

    /// <summary>Each shows its first sprite for a friend who is offline.</summary>
    public required BoolSpriteSwitcher[] offlineSwitchers;
    public required SceneObject loadingIndicator;

    private FriendElementData? data;
    private MannequinRenderData? mannequinRenderData;

    public FriendElementData? Data => data;

    /// <summary>The friend's tag text, or empty before the row shows anyone.</summary>
    public string UserTag => data?.entry.userTag.userTag ?? "";

    public FriendInviteButton InviteButton => inviteButton;

    /// <summary>
    /// Before the first Display the state is null, which the pattern turns down together with
    /// Offline.
    /// </summary>
    public bool IsOnline => data?.entry.state is not (null or UserState.Offline);

    /// <summary>Only a friend who is idle can be asked, and only into a party with room.</summary>
    public bool CanInvite => data is { } shown && shown.entry.state == UserState.Idle
        && !shown.localSession.PartySession.IsPartyMember(shown.entry.userTag) && shown.localSession.PartySession.MemberCount < 3;

    public void Display(FriendElementData shown)
    {
        loadingIndicator.SetActive(true);
        data = shown;
        var entry = shown.entry;
        nameText.LocalizedText = entry.UserTag;
        // The state's name in lower case completes the localization key, so Idle gives
        // "user-state-idle".
        statusText.LocalizedText = $"user-state-{entry.state.ToString().ToLowerInvariant()}".ToLsTag();
        userStateSwitcher.Set(entry.state);
        raritySwitcher.Set(shown.localSession.Domain<AnimalCatalogDomain>().GetRarity(entry.animal));
        UpdateInviteButton();
        foreach (var switcher in offlineSwitchers)
        {
            switcher.Set(entry.state == UserState.Offline);
        }

        RequestPortrait(entry);
    }

    public override void SetSelected(bool state) => highlight.SetActive(state);

    public void UpdateInviteButton()
    {
        if (data is not { } shown)
        {
            return;
        }

        // An offline friend gets no button, while one who is online but not idle gets a button
        // that does not fire, as CanInvite is false.
        inviteButton.SceneObject.SetActive(IsOnline);
        // Initialize also ends a wait that Squelch began on this button.
        inviteButton.Initialize(shown.entry.userTag, shown.localSession.PartySession.IsPartyMember(shown.entry.userTag), CanInvite);
    }

    protected override void WhenDestroyed() => mannequinRenderData?.Dispose();

    private void RequestPortrait(LobbyUserEntry entry)
    {
        // The row may be shown again, so the previous request is disposed before another takes its
        // place; WhenDestroyed disposes the last one.
        mannequinRenderData?.Dispose();
        mannequinRenderData = new MannequinRenderData(entry.animal, entry.loadout, PictureSize, PictureSize,
            RenderConstants.Leaderboards.Position, RenderConstants.Leaderboards.Rotation, RenderTag, (Texture texture) =>
            {
                // The texture can arrive after the row is gone, when its image must no longer be
                // touched.
                if (!IsDestroyed)
                {
                    loadingIndicator.SetActive(false);
                    img.Texture = texture;
                }
            });
        MannequinRenderer.RequestStill(mannequinRenderData);
    }

    /// <summary>
    /// Runs when the row is selected in FriendsView. The profile action keeps the tag taken here,
    /// while removal reads the row's data again once it is chosen.
    /// </summary>
    public void OpenMenu()
    {
        if (data is not { } shown)
        {
            return;
        }

        var tag = shown.entry.userTag;
        var menu = RowMenus.MenuFor(RectTransform);
        menu.AddAction("profile".ToLsTag(), new Invokable(() => GlobalEvents.Fire(EventConstants.User.PROFILE, tag)), ContextButtonColor.Blue);
        menu.AddAction("remove".ToLsTag(), new Invokable(AskToRemove), ContextButtonColor.Red);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }

    private void AskToRemove()
    {
        if (data is not { } shown)
        {
            return;
        }

        // Held in a local so that "yes" removes the friend named in the question, even if the row
        // has been given another one meanwhile.
        var tag = shown.entry.userTag;
        ChoiceDialog.Show(new ChoiceDialogData(
            "friend-remove-choice-header".ToLsTag(),
            "friend-remove-choice-content".ToLsTag().LocalizeVariable(tag.userTag),
            [
                new ChoiceOption(null, "no".ToLsTag(), ChoiceOption.ButtonColor.Red),
                new ChoiceOption(() =>
                {
                    // Hides the row at once, ahead of what the event brings about; it is not taken
                    // out of the list here.
                    SceneObject.SetActive(false);
                    GlobalEvents.Fire(EventConstants.Friend.REMOVE, tag);
                }, "yes".ToLsTag(), ChoiceOption.ButtonColor.Green),
            ]));
    }
}
