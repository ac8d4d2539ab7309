/*
 * Edits a name, a size and a theme, and either builds a new map from them or writes them into the
 * map being edited. OnCreate or OnUpdate picks the mode and should run before the popup opens,
 * since OnOpen copies the current map into the fields only in update mode. Initialize supplies the
 * themes to cycle through. A new map leaves through the CREATE event, which
 * VARNELMapMakerCreateMapPopupComponent sends to the lobby; an update is applied here and
 * announced with LOAD.
 */
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>Names, sizes and themes a new map; opened from the editor, it changes the map being edited instead.</summary>
public sealed class VARNELMapMakerCreateMapPopup : Popup
{
    public const GameMode CURRENT_GAMEMODE = GameMode.VarnelBR;
    private const string UnnamedMap = "Unnamed";

    public required SmartButton closeBackgroundButton;
    public required SmartButton createButton;
    public required SmartButton themeLeft;
    public required SmartButton themeRight;
    public required SmartButton sizeLeft;
    public required SmartButton sizeRight;
    public required SmartText currentThemeText;
    public required SmartText currentSizeText;
    public required SmartText header;
    public required SmartText createButtonText;
    public required InputField nameInput;
    public required SceneObject loadingIndicator;

    /// <summary>
    /// Must stay in ascending order, because GetClosestSize takes the first entry that is large
    /// enough. Each entry is odd, which gives a generated map a middle cell at (0, 0).
    /// </summary>
    private static readonly int[] sizes = [7, 9, 11, 13, 15, 17, 19, 21, 23, 25];

    private MapTheme[] themes = [];
    private MapTheme currentTheme;
    private int themeIndex = 1;
    private int sizeIndex;
    /// <summary>
    /// Replaced when the popup is created, where ShowSize sets it to the first entry, 7.
    /// </summary>
    private int currentSize = 8;
    private bool isPlayerUpdatingMap;
    private IUserSessionData userSessionData = null!;

    public MapTheme CurrentTheme => currentTheme;

    public int CurrentSize => currentSize;

    protected override void WhenCreated()
    {
        closeBackgroundButton.onClick += Close<VARNELMapMakerCreateMapPopup>;
        createButton.onClick += OnCreateClick;
        themeLeft.onClick += () => CycleTheme(-1);
        themeRight.onClick += () => CycleTheme(1);
        sizeLeft.onClick += () => CycleSize(-1);
        sizeRight.onClick += () => CycleSize(1);
        ShowSize(sizes[sizeIndex]);
    }

    public void Initialize(IUserSessionData userSession)
    {
        userSessionData = userSession;
        var catalog = userSessionData.Domain<MapThemeCatalogDomain>();
        themes = [.. Enum.GetValues<MapTheme>().Where(theme => !catalog.IsExcluded(theme))];
        // Pulls the starting index of 1 back into range: one theme gives 0, and none gives -1,
        // which the length check below keeps from being used.
        themeIndex = Math.Min(themeIndex, themes.Length - 1);
        if (themes.Length > 0)
        {
            ShowTheme(themes[Math.Max(themeIndex, 0)]);
        }
    }

    public void OnCreate()
    {
        isPlayerUpdatingMap = false;
        header.LocalizedText = "map-maker-create-map".ToLsTag();
        createButtonText.LocalizedText = "create".ToLsTag();
    }

    public void OnUpdate()
    {
        isPlayerUpdatingMap = true;
        header.LocalizedText = "setting-view".ToLsTag();
        createButtonText.LocalizedText = "update".ToLsTag();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Undoes what CreateNewMap did to the button and the loading mark, so a reopened popup can
        // be used again.
        loadingIndicator.SetActive(false);
        createButton.SceneObject.SetActive(true);
        if (isPlayerUpdatingMap && GlobalEvents.QueryValue<MapMakerData>(Keys.GET_CURRENT_DATA) is { } data)
        {
            ShowTheme(data.map.theme);
            (currentSize, sizeIndex) = GetClosestSize(data.map.width);
            ShowSize(currentSize);
            nameInput.Text = data.map.name;
        }
    }

    /// <summary>
    /// Rounds up to an offered size and gives its place in the list: 8 becomes 9 at index 1, and
    /// 30, beyond the list, becomes 25 at index 9.
    /// </summary>
    public static (int Size, int Index) GetClosestSize(int size)
    {
        GameLog.Info($"CHECKING SIZE {size}");
        foreach (var (index, entry) in sizes.Index())
        {
            GameLog.Info($"CHECKING IF {size} < {entry}");
            if (entry >= size)
            {
                return (entry, index);
            }
        }

        GameLog.Info("RETURNING LAST ELEMENT");
        return (sizes[^1], sizes.Length - 1);
    }

    private void CycleTheme(int step)
    {
        if (themes.Length == 0)
        {
            return;
        }

        // The index is stored already wrapped, so it can be used directly; stepping left from 0
        // lands on the last theme. An empty list has returned above, as Wrap would give -1 or 0
        // for it.
        themeIndex = Wrap(themeIndex + step, themes.Length);
        ShowTheme(themes[themeIndex]);
    }

    private void CycleSize(int step)
    {
        sizeIndex = Wrap(sizeIndex + step, sizes.Length);
        ShowSize(sizes[sizeIndex]);
    }

    /// <summary>
    /// Handles a step of one past either end by jumping to the other end; it is not a modulo, so a
    /// longer step would lose its remainder.
    /// </summary>
    private static int Wrap(int index, int length) => index < 0 ? length - 1 : index >= length ? 0 : index;

    private void ShowTheme(MapTheme theme)
    {
        currentTheme = theme;
        currentThemeText.LocalizedText = theme.Localized();
    }

    /// <summary>
    /// Sets the value along with the label, so what is read on creating or updating matches what
    /// the player sees.
    /// </summary>
    private void ShowSize(int size)
    {
        currentSize = size;
        currentSizeText.LocalizedText = $"{size} x {size}";
    }

    private void OnCreateClick()
    {
        if (isPlayerUpdatingMap)
        {
            UpdateMap();
        }
        else
        {
            CreateNewMap();
        }
    }

    private void CreateNewMap()
    {
        // A blank name is replaced in the field too, so the player sees the name that the map
        // gets.
        if (string.IsNullOrWhiteSpace(nameInput.Text))
        {
            nameInput.Text = UnnamedMap;
        }

        if (currentSize <= 2)
        {
            currentSize = sizes[0];
        }

        // The casts lose nothing, as the largest size is 25. The generator uses the mode just for
        // the upper layer, which is all air for this one, so the map's own mode and theme are set
        // afterwards.
        var map = MapUtility.GenerateDefaultMap(nameInput.Text, CURRENT_GAMEMODE, (byte)currentSize, (byte)currentSize);
        (map.gameMode, map.theme) = (CURRENT_GAMEMODE, currentTheme);
        GlobalEvents.Fire(Keys.CREATE, map);
        loadingIndicator.SetActive(true);
        // Hiding the button keeps a second click from creating another map while the lobby's
        // answer is awaited.
        createButton.SceneObject.SetActive(false);
    }

    private void UpdateMap()
    {
        // Without a current map there is nothing to change, so the popup stays open and no event
        // is fired.
        if (GlobalEvents.QueryValue<MapMakerData>(Keys.GET_CURRENT_DATA) is not { } data)
        {
            return;
        }

        currentSize = Math.Max(currentSize, sizes[0]);
        // Changes the map inside the queried data, and the same data object is then sent with
        // LOAD.
        data.map.Resize(currentSize, currentSize);
        (data.map.name, data.map.gameMode, data.map.theme) = (nameInput.Text, CURRENT_GAMEMODE, currentTheme);
        GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, true);
        GlobalEvents.Fire(Keys.LOAD, data);
        Close();
    }
}
