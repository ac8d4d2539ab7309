namespace Tamblor.Client.UI;

/// <summary>The game modes to pick from for a custom game or a map.</summary>
public sealed class GameModeUIList : UIList
{
    public const string ElementTemplate = "gamemode-list-element";

    /// <summary>Nothing locks a mode yet: an owner that does sets each element's lock before it is displayed.</summary>
    public bool disableLockedGameModes;
    public List<GameMode> hiddenGameModes = [];

    private readonly List<GameModeListElement> elements = [];
    private Action<GameMode>? callback;

    /// <summary>The session is the one whose progress would lock modes.</summary>
    public void Display(IUserSessionData userSession, Action<GameMode>? onSelected)
    {
        Clear();
        callback = onSelected;
        Display<GameMode, GameModeListElement>(ElementTemplate, Enum.GetValues<GameMode>().Except(hiddenGameModes).Order(), OnCreated);
    }

    public void Select(GameMode gameMode) => elements.ForEach(element => element.SetHighlight(element.GameMode == gameMode));

    public void OnCreated(GameModeListElement element)
    {
        elements.Add(element);
        element.onClick += () =>
        {
            if (!element.Locked)
            {
                callback?.Invoke(element.GameMode);
            }
        };
    }

    protected override void Clear()
    {
        base.Clear();
        elements.Clear();
    }
}

public sealed class GameModeListElement : AnimatedSmartButton, IDataDisplay<GameMode>
{
    private const float LockedAlpha = 0.2f;

    public required BoolSpriteSwitcher selectedSwitcher;
    public required SceneObject lockedGroup;
    public required Image gameModeIcon;

    public GameMode GameMode { get; private set; }

    /// <summary>Set it before the element is displayed.</summary>
    public bool Locked { get; set; }

    public void Display(GameMode gameMode)
    {
        GameMode = gameMode;
        lockedGroup.SetActive(Locked);
        gameModeIcon.Sprite = GameModeDatabase.Get(gameMode).icon;
        gameModeIcon.Color = Color.White.WithAlpha(Locked ? LockedAlpha : 1);
    }

    public void SetHighlight(bool isOn) => selectedSwitcher.Set(isOn);
}
