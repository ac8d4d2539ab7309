/*
 * Tests the popup that both creates a map and edits the settings of the open one. The constructor
 * loads the popup into a logged-in test lobby; Open then chooses the mode through an event and
 * shows it. When creating, the button announces the new map and sends it to the lobby, and the
 * popup waits for the answer. When editing, it changes the current map in place and fires events
 * to save and reload it, without a lobby message.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.MapMaker;

public sealed class CreateMapPopupTests : LobbyTest
{
    private readonly VARNELMapMakerCreateMapPopup popup;

    /// <summary>
    /// Content, assets, login and the theme catalogue are set up before the popup component loads.
    /// The popup is not open yet when it is looked up, hence the search among inactive objects.
    /// </summary>
    public CreateMapPopupTests()
    {
        Tamblor.Content.GameContent.Register();
        AssetDirectory.Fill();
        LogIn();
        ConfigUpdateDAO.Announce(ConfigUpdateType.MapThemeCatalog, new MapThemeCatalogConfigUpdate(new MapThemeCatalog() { excludedMapThemes = ["beach"] }));
        _ = new OneComponentSystem(new VARNELMapMakerCreateMapPopupComponent()).Load();
        Host.Advance(0.1);
        popup = Scene.Find<VARNELMapMakerCreateMapPopup>(includeInactive: true)!;
    }

    [Fact]
    public void A_new_map_is_named_when_left_blank_sent_once_and_a_refusal_closes_the_popup_with_its_reason()
    {
        Open(create: true);
        Assert.Equal(("7 x 7", MapTheme.Candy, MapTheme.Candy.Localized()), (popup.currentSizeText.LocalizedText, popup.CurrentTheme, popup.currentThemeText.LocalizedText));
        // The size list wraps around: one step left of the smallest, 7, is the largest, 25, and
        // one step right leads back.
        popup.sizeLeft.onClick!();
        Assert.Equal("25 x 25", popup.currentSizeText.LocalizedText);
        popup.sizeRight.onClick!();
        popup.themeLeft.onClick!();
        popup.themeLeft.onClick!();
        Assert.Equal((7, MapTheme.LavaWorld), (popup.CurrentSize, popup.CurrentTheme));

        List<Map> created = [];
        GlobalEvents.Sub<Map>(EventConstants.MapMaker.CREATE, created.Add);
        // A name of spaces counts as blank and becomes Unnamed, in the map and in the input field,
        // where it is still found on reopening.
        popup.nameInput.Text = "  ";
        popup.createButton.onClick!();

        var map = Assert.Single(created);
        Assert.Equal(("Unnamed", 7, 7, GameMode.VarnelBR, MapTheme.LavaWorld), (map.name, (int)map.width, (int)map.depth, map.gameMode, map.theme));
        Assert.Equal((byte)LobbyProtocol.CreateMap, Assert.Single(Sent, bytes => bytes[0] == (byte)LobbyProtocol.CreateMap)[0]);
        // While the answer is outstanding the button is hidden, which keeps the same map from
        // being sent twice.
        Assert.Equal((true, false), (popup.loadingIndicator.ActiveSelf, popup.createButton.SceneObject.ActiveSelf));

        Receive(LobbyProtocol.CreateMap, LobbyResponseCode.NotAuthorized);
        Assert.False(popup.IsOpen);
        Assert.Equal(LobbyResponseCode.NotAuthorized.GetDescription(), Assert.Single(Notices));

        Open(create: true);
        // Opening again must undo the waiting state that the refused attempt left behind.
        Assert.Equal((false, true, "Unnamed"), (popup.loadingIndicator.ActiveSelf, popup.createButton.SceneObject.ActiveSelf, popup.nameInput.Text));
    }

    [Fact]
    public void The_settings_open_on_the_edited_map_and_hand_it_back_resized_renamed_and_rethemed()
    {
        var edited = new MapMakerData("m1", MapUtility.GenerateDefaultMap("Old", GameMode.StarGrab, 8, 8));
        edited.map.theme = MapTheme.Arcade;
        // The popup asks for the current map through this publisher and gets this very object, so
        // the changes can be read from edited afterwards.
        GlobalEvents.RegisterPublisher(EventConstants.MapMaker.GET_CURRENT_DATA, () => edited);
        List<string> fired = [];
        GlobalEvents.Sub<bool>(EventConstants.MapMaker.SET_SHOULD_SAVE, save => fired.Add($"save {save}"));
        GlobalEvents.Sub<MapMakerData>(EventConstants.MapMaker.LOAD, data => fired.Add($"load {data.id}"));

        // A size of 8 is not in the list, so the popup shows the next larger one, and saving makes
        // the map 9 x 9.
        Open(create: false);
        Assert.Equal(("9 x 9", MapTheme.Arcade, "Old"), (popup.currentSizeText.LocalizedText, popup.CurrentTheme, popup.nameInput.Text));
        // The theme buttons move on from the popup's own place in the list, not from the map's theme.
        popup.themeRight.onClick!();
        Assert.Equal(MapTheme.Winter, popup.CurrentTheme);
        // Unlike on creation, a blank name is kept as typed here.
        popup.nameInput.Text = " ";
        popup.createButton.onClick!();

        // The save flag has to be raised before the map is loaded again.
        Assert.Equal(["save True", "load m1"], fired);
        // The mode changes as well: a StarGrab map comes back as VarnelBR.
        Assert.Equal((" ", 9, 9, GameMode.VarnelBR, MapTheme.Winter),
            (edited.map.name, (int)edited.map.width, (int)edited.map.depth, edited.map.gameMode, edited.map.theme));
        Assert.False(popup.IsOpen);
        Assert.DoesNotContain(Sent, bytes => bytes[0] == (byte)LobbyProtocol.CreateMap);
    }

    /// <summary>
    /// The event tells the popup which mode to take, so it is fired before the view opens; the host
    /// step then lets the opening take effect.
    /// </summary>
    private void Open(bool create)
    {
        GlobalEvents.Fire(EventConstants.MapMaker.ON_POPUP, create);
        View.Open<VARNELMapMakerCreateMapPopup>();
        Host.Step();
    }

    /// <summary>
    /// Loads a single component, so the popup runs without the rest of the map maker.
    /// </summary>
    private sealed class OneComponentSystem : ComponentSystem
    {
        public OneComponentSystem(BaseComponent component) => components = [component];
    }
}
