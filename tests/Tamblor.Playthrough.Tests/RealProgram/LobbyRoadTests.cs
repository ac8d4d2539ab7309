namespace Tamblor.Playthrough.Tests;

/// <summary>
/// The built program's lobby, played by real clicks at fixed points of a 1280 x 720 window: a purchase in the shop, a claim on the
/// trophy road and a map saved in the map maker, each confirmed by the log or the screen.
/// </summary>
public sealed class LobbyRoadTests
{
    internal const string FirstStopClaimed = "Got Trophy Road DAO with response OK for threshold ID 0";

    internal static readonly (int, int) Back = (59, 39);
    private static readonly (int, int) Middle = (640, 360);

    private static readonly (int, int) Shop = (85, 437);
    private static readonly (int, int) CloseOffer = (1005, 165);
    private static readonly (int, int) ResourcesTab = (743, 143);
    private static readonly (int, int) GemPouch = (760, 340);
    private static readonly (int, int) Buy = (788, 632);

    private static readonly (int, int) TrophyRoad = (181, 149);
    private static readonly (int, int) FirstClaim = (285, 526);
    internal static readonly (int, int) FirstCharacter = (140, 316);

    private static readonly (int, int) Menu = (1232, 43);
    private static readonly (int, int) MapMaker = (1099, 550);
    private static readonly (int, int) NewMap = (640, 424);
    private static readonly (int, int) MapName = (640, 280);
    private static readonly (int, int) Create = (755, 517);
    private static readonly (int, int) SpawnPoints = (109, 287);
    internal static readonly (int, int) Save = (1164, 43);

    // Two cells of a new map's grid, side by side on the row below its middle.
    private static readonly (int, int) GridLeft = (563, 385);
    private static readonly (int, int) GridRight = (601, 385);

    /// <summary>The play button's corner, which only the lobby shows there.</summary>
    internal static readonly Sight Lobby = new(1245, 650, 111, 214, 248);

    /// <summary>The chest box beside the season's button, from its top left, and how far its mean colour may move.</summary>
    private static readonly (int, int, int, int) ChestBox = (360, 590, 110, 110);
    private const int ChestTolerance = 12;

    /// <summary>The corner of the reward view's backdrop, which hides the header's back button while it shows.</summary>
    private static readonly Sight RewardsShown = new(40, 45, 26, 39, 104);
    private static readonly Sight HeaderBack = new(40, 45, 72, 174, 255);

    private static readonly Sight ShopOffer = new(985, 182, 234, 60, 87);
    private static readonly Sight GemsInView = new(700, 300, 164, 55, 209);
    private static readonly Sight StoreSheet = new(680, 645, 85, 208, 75);
    internal static readonly Sight ClaimButton = new(225, 520, 105, 214, 96);
    internal static readonly Sight ExperiencePicker = new(140, 250, 255, 140, 44);
    private static readonly Sight SideMenu = new(1215, 60, 255, 79, 92);
    private static readonly Sight MapCreation = new(700, 530, 85, 208, 75);
    private static readonly Sight SpawnPointsPicked = new(110, 328, 212, 168, 46);

    /// <summary>The left end of the notice that the map maker shows under its title bar.</summary>
    private static readonly Sight SaveNotice = new(556, 128, 24, 43, 70);

    [LinuxFact]
    public void The_real_program_buys_gems_claims_the_first_stop_of_the_trophy_road_and_saves_a_map()
    {
        using var data = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using var game = LaunchToLobby(screen, data.Path);
        game.Photograph("real-lobby");

        // A pouch of gems from the test store: the stand-in grants it, and the reward view shows it.
        game.ClickUntilSeen(Shop, ShopOffer);
        game.ClickUntilGone(CloseOffer, ShopOffer);
        game.ClickUntilSeen(ResourcesTab, GemsInView);
        game.Photograph("real-shop");
        game.ClickUntil("PURCHASE INITIATED FOR ID gems-pouch", GemPouch);
        game.WaitToSee(StoreSheet);
        game.Photograph("real-store-sheet");
        game.ClickUntil("received purchase with response OK", Buy);
        game.WaitToSee(RewardsShown);
        game.PhotographSettled("real-purchase-reward");
        game.ClickUntilSeen(Middle, HeaderBack);
        game.ClickUntilSeen(Back, Lobby);

        // The road's first stop is experience, for a character of the player's choice.
        OpenFirstClaim(game);
        game.ClickUntil(FirstStopClaimed, FirstCharacter);
        game.WaitToSee(RewardsShown);
        game.ClickUntilSeen(Middle, HeaderBack);
        game.Photograph("real-trophy-road-claimed");
        game.ClickUntilSeen(Back, Lobby);

        // A new map needs its two spawn points before the lobby takes it.
        PaintNewMap(game);
        // The editor's notice answers the save, and the stand-in holds the map.
        game.ClickUntilSeen(Save, SaveNotice);
        game.Photograph("real-map-saved");
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "server", "maps"), "*.json"));

        // Back from the map maker comes to the list of maps, and back from there to the lobby.
        game.ClickUntilSeen(Back, Lobby);
    }

    [LinuxFact]
    public void Resized_and_sized_back_the_lobby_keeps_the_chest_box_in_its_column()
    {
        const int Wide = 1920, High = 1080;
        const float Scale = (float)High / Screen.DefaultHeight;
        using var data = new TemporaryFolder();
        using var screen = new VirtualScreen(Wide, High);
        using var manager = new WindowManager(screen);
        using var game = LaunchToLobby(screen, data.Path);
        game.Photograph("real-lobby-before-resize");
        var chest = screen.ColourOf(ChestBox);

        // At 16:9 the lobby only grows, so the box stands where it stood, half as far again from the corner.
        manager.Resize(Wide, High);
        game.WaitToSee(Lobby with { X = (int)(Lobby.X * Scale), Y = (int)(Lobby.Y * Scale) });
        game.Photograph("real-lobby-resized");
        var (left, top, width, height) = ChestBox;
        var grown = ((int)(left * Scale), (int)(top * Scale), (int)(width * Scale), (int)(height * Scale));
        Assert.True(Sight.Alike(chest, screen.ColourOf(grown), ChestTolerance), "The chest box left its column in the larger window.");

        manager.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        game.WaitToSee(Lobby);
        game.Photograph("real-lobby-sized-back");
        Assert.True(Sight.Alike(chest, screen.ColourOf(ChestBox), ChestTolerance), "The chest box left its column when sized back.");
    }

    /// <summary>Opens the trophy road of a new player and its first stop, whose experience waits for a character to be picked.</summary>
    internal static void OpenFirstClaim(RunningGame game)
    {
        game.ClickUntilSeen(TrophyRoad, ClaimButton);
        game.Photograph("real-trophy-road");
        game.ClickUntilSeen(FirstClaim, ExperiencePicker);
    }

    /// <summary>Creates a map and gives it its two spawn points, so that the lobby takes it when it is saved.</summary>
    internal static void PaintNewMap(RunningGame game)
    {
        OpenMapList(game);
        game.ClickUntilSeen(NewMap, MapCreation);
        game.Click(MapName);
        game.Type("Meadow");
        game.PhotographSettled("real-map-creation");
        // The loading screen catches the clicks until it has faded out over the editor.
        game.ClickUntil("IN MAP MAKER", Create);
        game.ClickUntilSeen(SpawnPoints, SpawnPointsPicked);
        game.Drag(GridLeft, GridRight);
        game.WaitFor("RELEASE!");
        game.Photograph("real-map-painted");
    }

    /// <summary>Opens the map maker's list of the player's maps from the lobby.</summary>
    internal static void OpenMapList(RunningGame game)
    {
        game.ClickUntilSeen(Menu, SideMenu);
        game.ClickUntil("MAP REQUESTED", MapMaker);
    }

    /// <summary>
    /// Starts the program as a returning player who needs no lesson, and returns when the lobby shows. A folder that the program has
    /// used is left as it is, login and all.
    /// </summary>
    internal static RunningGame LaunchToLobby(VirtualScreen screen, string dataFolder)
    {
        if (!File.Exists(Path.Combine(dataFolder, Preferences.FileName)))
        {
            RunningGame.AcceptTermsBeforehand(dataFolder);
        }

        var game = new RunningGame(screen, dataFolder, [.. GameDriver.NoTutorial, GameDriver.LaterLoginDay]);
        game.WaitFor("Starting client session");
        game.Focus();
        game.WaitToSee(Lobby);
        return game;
    }
}
