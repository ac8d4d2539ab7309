namespace Tamblor.Client.CustomGames;

/// <summary>
/// The lobby of a custom game: its code, host, map and mode, the seats of its players and spectators, and the button that starts
/// or readies. It only shows what the custom game domain holds; every action is a request to the lobby.
/// </summary>
public sealed class CustomGameView : Menu
{
    /// <summary>Under the host's name, smaller and in a pale blue.</summary>
    private const string HostNote = "\n<size=85%><color=#8FB0D6>(";

    /// <summary>The content that holds each mode's seats.</summary>
    private static readonly Dictionary<GameMode, string> ContentByMode = new()
    {
        [GameMode.BattleRoyale] = "custom-game-content-battleroyale",
        [GameMode.FreeForAll] = "custom-game-content-battleroyale",
        [GameMode.VarnelBR] = "custom-game-content-battleroyale",
        [GameMode.StarGrab] = "custom-game-content-team",
        [GameMode.TeamDeathMatch] = "custom-game-content-team",
        [GameMode.Showdown] = "custom-game-content-duel",
    };

    public required CustomGameStartButton startButton;
    public required SmartButton leaveButton;
    public required SmartButton hideButton;
    public required SmartButton copyButton;
    public required SmartButton editButton;
    public required SmartText hostText;
    public required SmartText gameModeText;
    public required SmartText mapNameText;
    public required SmartText code;
    public required Label playerCount;
    public required RectTransform gameModeParent;
    public required RectTransform masterLayout;
    public required ScrollView scrollRect;
    public required CustomGameGroupSpectator spectatorElement;
    public required Image gameModeIcon;
    public required Image themeImage;
    public required BoolSpriteSwitcher hideButtonBgSwitcher;
    public required BoolSpriteSwitcher hideIconSwitcher;

    private CustomGameGroup? gamemodeElement;
    private CustomGameData lastData = new();
    private bool hasShown;
    private CustomGameUserState localState;
    private bool isHidingCode;

    public CustomGameGroup? ModeGroup => gamemodeElement;

    public string ShownCode => code.Text;

    public void Display(IUserSessionData userSession, CustomGameData data, CustomGameUserState localUser, bool isHost)
    {
        // A player's name is shown as it was typed, so the word beside it is looked up here.
        hostText.LocalizedText = $"{data.owner.displayName}{HostNote}{"host".ToLsTag().ToLocalized()})";
        ResetLeaveButton();
        editButton.SceneObject.SetActive(isHost);
        if (!hasShown || data.map.gm != lastData.map.gm || gamemodeElement is null)
        {
            gamemodeElement?.SceneObject.Destroy();
            gamemodeElement = GetGameModeContent(data.map.gm);
        }

        (lastData, localState, hasShown) = (data, localUser, true);
        SetHideCode(true);
        gamemodeElement?.Display(userSession, data, localUser);
        spectatorElement.Display(userSession, data, localUser);
        UpdateStartButton(isHost, localState.ready);
        gameModeIcon.Sprite = GameModeDatabase.Get(data.map.gm).icon;
        gameModeText.LocalizedText = data.map.gm.LocalizedName();
        themeImage.Sprite = GamemodeSelectorDatabase.GetSprite(data.map.mt, isTall: true);
        MapListElement.ShowName(mapNameText, data.map.n, data.map.mt);
        UpdatePlayerCount();
        if (IsOpen)
        {
            DelayedRedraw();
        }

        GameLog.Info("DISPLAYED " + data.map.n + " FOR CUSTOM GAME");
    }

    public void AddPlayer(CustomGameUserState state)
    {
        UpdatePlayerCount();
        (state.groupId == CustomGameGroupSpectator.SpectatorGroup ? spectatorElement : gamemodeElement)?.AddPlayer(state);
    }

    public void RemovePlayer(CustomGameUserState state)
    {
        UpdatePlayerCount();
        spectatorElement.RemovePlayer(state.userTag);
        gamemodeElement?.RemovePlayer(state.userTag);
    }

    public void UpdatePlayer(CustomGameUserState state) =>
        (state.groupId == CustomGameGroupSpectator.SpectatorGroup ? spectatorElement : gamemodeElement)?.UpdatePlayer(state);

    public void SetPlayerGroup(CustomGameUserState state)
    {
        GameLog.Info($"WILL REMOVE {state.userTag}, IS NOW {state.groupId}");
        RemovePlayer(state);
        AddPlayer(state);
    }

    public void UpdatePlayerCount() =>
        playerCount.Text = $"{lastData.userGroups.Values.Count(member => member.groupId >= 0)}/{lastData.teamSize * lastData.teamCount}";

    public void ResetLeaveButton() => leaveButton.SceneObject.SetActive(true);

    public void SetHideCode(bool hide)
    {
        isHidingCode = hide;
        hideButtonBgSwitcher.Set(!hide);
        hideIconSwitcher.Set(!hide);
        // The code is shown as it stands, so the word that hides it is looked up here.
        code.LocalizedText = hide ? $"({"hidden".ToLsTag().ToLocalized()})" : lastData.gameId.ToUpperInvariant();
    }

    public void ToggleHideCode() => SetHideCode(!isHidingCode);

    /// <summary>The real code goes to the clipboard, shown or not.</summary>
    public void OnCopyCode()
    {
        Platform.Clipboard = lastData.gameId.ToUpperInvariant();
        Notice.Show("custom-game-copied-id".ToLsTag());
    }

    public void OnLeave()
    {
        LobbyConnection.Send(PacketFactory.CustomGame.Leave());
        leaveButton.SceneObject.SetActive(false);
    }

    public void OnEditGame() => View.Open<VARNELCustomGameCreatePopup>();

    public void UpdateStartButton(bool isHost, bool isReady) => startButton.UpdateState(isHost, isReady);

    public CustomGameGroup? GetGameModeContent(GameMode gameMode)
    {
        if (!ContentByMode.TryGetValue(gameMode, out var key))
        {
            GameLog.Error($"GameMode Content for {gameMode} DOES NOT EXIST!");
            return null;
        }

        var group = AssetDB.Instantiate<CustomGameGroup>(key, gameModeParent);
        group.SceneObject.SetActive(true);
        return group;
    }

    protected override void OnLoad()
    {
        leaveButton.onClick += OnLeave;
        hideButton.onClick += ToggleHideCode;
        copyButton.onClick += OnCopyCode;
        editButton.onClick += OnEditGame;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        DelayedRedraw();
    }

    private void DelayedRedraw() => StartRoutine(RedrawNextFrame());

    /// <summary>Seats filled in this frame are laid out by the next, and the list then starts again from its top.</summary>
    private IEnumerator<Wait> RedrawNextFrame()
    {
        yield return Wait.Frame;
        gameModeParent.MarkLayoutDirty();
        masterLayout.MarkLayoutDirty();
        scrollRect.VerticalNormalizedPosition = 1;
    }
}
