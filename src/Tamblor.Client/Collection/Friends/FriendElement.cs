namespace Tamblor.Client.Collection;

/// <summary>A friend's row: who, how they are, and a button that invites them. A click opens its menu.</summary>
public sealed class FriendElement : UIElement, IDataDisplay<FriendElementData>
{
    private const int PictureSize = 192;

    public required SmartText nameText;
    public required SmartText statusText;
    public required Graphic stateLight;

    /// <summary>The light's colours for a friend who is idle, busy with a match, and away.</summary>
    public required Color[] stateColors;
    public required RawImage img;
    public required SceneObject loadingIndicator;
    public required RaritySwitcher raritySwitcher;
    public required FriendInviteButton inviteButton;

    private FriendElementData? data;
    private MannequinRenderData? mannequinRenderData;

    public UserTag UserTag => data?.entry.userTag ?? default;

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
        statusText.LocalizedText = $"user-state-{entry.state.ToString().ToLowerInvariant()}".ToLsTag();
        stateLight.Color = stateColors[entry.state switch
        {
            UserState.Idle => 0,
            UserState.Offline => 2,
            _ => 1,
        }];
        var catalog = shown.localSession.Domain<AnimalCatalogDomain>();
        raritySwitcher.Set(catalog.GetStatus(entry.animal) == AnimalStatus.Hidden ? Rarity.None : catalog.GetRarity(entry.animal));
        UpdateInviteButton();
        RequestPortrait(entry);
    }

    public void UpdateInviteButton()
    {
        if (data is not { } shown)
        {
            return;
        }

        inviteButton.SceneObject.SetActive(IsOnline);
        inviteButton.Initialize(shown.entry.userTag, shown.localSession.PartySession.IsPartyMember(shown.entry.userTag), CanInvite);
    }

    protected override void WhenCreated() => OnClick = OpenMenu;

    protected override void WhenDestroyed() => mannequinRenderData?.Dispose();

    private void RequestPortrait(LobbyUserEntry entry)
    {
        mannequinRenderData?.Dispose();
        mannequinRenderData = new MannequinRenderData(entry.animal, entry.loadout, PictureSize, RenderConstants.Leaderboards.Position,
            RenderConstants.Leaderboards.Rotation)
        {
            onDoneRenderingStill = texture =>
            {
                if (!IsDestroyed)
                {
                    loadingIndicator.SetActive(false);
                    img.Texture = texture;
                }
            },
        };
        MannequinRenderer.RequestStill(mannequinRenderData);
    }

    private void OpenMenu()
    {
        if (data is not { } shown)
        {
            return;
        }

        var tag = shown.entry.userTag;
        var menu = RowMenus.MenuFor(RectTransform);
        menu.AddAction("profile".ToLsTag(), () => GlobalEvents.Fire(EventConstants.User.PROFILE, tag), ContextButtonColor.Blue);
        menu.AddAction("remove".ToLsTag(), AskToRemove, ContextButtonColor.Red);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }

    private void AskToRemove()
    {
        var tag = UserTag;
        ChoiceDialog.Show(new ChoiceDialogData(
            "friend-remove-choice-header".ToLsTag(),
            "friend-remove-choice-content".ToLsTag().LocalizeVariable(tag.userTag),
            [
                new ChoiceOption(null, "no".ToLsTag(), ChoiceOption.ButtonColor.Red),
                new ChoiceOption(() =>
                {
                    SceneObject.SetActive(false);
                    GlobalEvents.Fire(EventConstants.Friend.REMOVE, tag);
                }, "yes".ToLsTag(), ChoiceOption.ButtonColor.Green),
            ]));
    }
}
