/*
 * Shows one map at a time and turns clicks into events and lobby requests about it. Display fills
 * the tile, and the buttons then act on the map shown last. Edit, duplicate and delete each swap
 * their button or picture for a loading mark and send the map's id; the answers are not handled
 * here, so the mark stays until ResetButtons runs, which Display does first. Highlighting is set
 * from outside through SetHighlighted.
 */
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>The tile of one stored map: edit, copy and delete.</summary>
public sealed class MapMakerMenuElement : CanvasBehaviour
{
    public const string Template = "mapmaker-menu-element";
    private const float UnavailableAlpha = 0.4f;

    public required SceneObject glow;
    public required SceneObject menu;
    public required SmartButton deleteButton;
    public required SmartButton duplicateButton;
    public required SmartButton editButton;
    public required SmartButton mapButton;
    public required SmartText mapName;
    public required SmartText gameModeText;
    public required SmartText themeText;
    public required Image themeImage;
    public required Image gameModeIcon;
    public required Graphic[] duplicateGraphics;
    public required SceneObject duplicateLoading;
    public required SceneObject editLoading;
    public required SceneObject deleteLoading;
    public required SceneObject duplicateVisual;
    public required SceneObject editVisual;

    /// <summary>
    /// Starts as a blank entry rather than null, so Info can be read before the first Display.
    /// </summary>
    private MapInfo currentInfo = new();

    public MapInfo Info => currentInfo;

    protected override void WhenCreated()
    {
        mapButton.onClick += Select;
        deleteButton.onClick += PromptToDelete;
        editButton.onClick += Load;
        duplicateButton.onClick += DuplicateMap;
    }

    public void Display(MapInfo mapInfo, bool canDuplicate)
    {
        // Has to run before the duplicate settings below: it shows the duplicate picture whether
        // or not copying is allowed, and would undo a hidden one if it came later.
        ResetButtons();
        currentInfo = mapInfo;
        mapName.LocalizedText = mapInfo.name;
        themeText.LocalizedText = mapInfo.theme.Localized();
        themeText.Color = mapInfo.theme.GetColor();
        gameModeText.LocalizedText = $"gamemode-{mapInfo.gameMode.ToString().ToLowerInvariant()}".ToLsTag();
        gameModeIcon.Sprite = GameModeDatabase.Get(mapInfo.gameMode).icon;
        themeImage.Sprite = SpriteLibrary.Get($"theme-{mapInfo.theme.ToString().ToLowerInvariant()}-tall");
        foreach (var graphic in duplicateGraphics)
        {
            graphic.Color = Color.White with { A = canDuplicate ? 1 : UnavailableAlpha };
        }

        duplicateVisual.SetActive(canDuplicate);
        duplicateButton.fire = canDuplicate;
        SetHighlighted(false);
    }

    public void ResetButtons()
    {
        editVisual.SetActive(true);
        editLoading.SetActive(false);
        // Delete is hidden at rest and comes back only when SetHighlighted turns the tile on.
        deleteButton.SceneObject.SetActive(false);
        deleteLoading.SetActive(false);
        duplicateVisual.SetActive(true);
        duplicateLoading.SetActive(false);
    }

    public void SetHighlighted(bool on)
    {
        glow.SetActive(on);
        menu.SetActive(on);
        deleteButton.SceneObject.SetActive(on);
        // The select button gives way to the menu while the tile is highlighted, and returns when
        // the highlight goes.
        mapButton.SceneObject.SetActive(!on);
    }

    /// <summary>
    /// Sends the tile itself, so a listener can read Info and also highlight it.
    /// </summary>
    private void Select() => GlobalEvents.Fire(Keys.SELECT_MAP, this);

    private void Load()
    {
        editVisual.SetActive(false);
        editLoading.SetActive(true);
        // In the Dev environment the id goes out as a local event and nothing is sent to the
        // lobby; elsewhere the lobby is asked for the map.
        if (Config.Environment == Environments.Dev)
        {
            GlobalEvents.Fire(Keys.LOAD_LOCAL_MAP, currentInfo.id);
        }
        else
        {
            LobbyConnection.Send(PacketFactory.Maps.Load(currentInfo.id));
        }

        ProgressData.Report(0.1f, "loading-map".ToLsTag());
    }

    /// <summary>
    /// Only "yes" carries an action, so Delete runs from that choice alone.
    /// </summary>
    private void PromptToDelete() => ChoiceDialog.Show(new ChoiceDialogData(
        "map-maker-delete-map-header".ToLsTag(),
        "map-maker-delete-map-body".ToLsTag().LocalizeVariable(currentInfo.name),
        [new ChoiceOption(null, "no".ToLsTag(), ChoiceOption.ButtonColor.Red), new ChoiceOption(Delete, "yes".ToLsTag())]));

    private void Delete()
    {
        deleteButton.SceneObject.SetActive(false);
        deleteLoading.SetActive(true);
        // The event goes out before the request because MapDataComponent queues the map on it. An
        // answer that found the queue empty would leave the deleted map in the cached list.
        GlobalEvents.Fire(Keys.DELETE, currentInfo);
        LobbyConnection.Send(PacketFactory.Maps.Delete(currentInfo.id));
    }

    private void DuplicateMap()
    {
        duplicateVisual.SetActive(false);
        duplicateLoading.SetActive(true);
        LobbyConnection.Send(PacketFactory.Maps.Duplicate(currentInfo.id));
    }
}
