/*
 * Builds pages of widgets over the lobby, works them through simulated mouse and keyboard input,
 * photographs them and checks the outcome. One theory boots a game per window size and passes it
 * through seven page methods, each with its own Gallery, which is closed before the next page
 * starts. A page method first builds or opens its view, then feeds it data and input, takes the
 * photograph and asserts. The pages share one running game, so settings, event subscriptions and
 * session data set by one page can still be there for the next.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Content.UI;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

/// <summary>Puts every piece of the kit and every shared widget on a page, uses it, and photographs it.</summary>
public sealed class GalleryTests
{
    /// <summary>
    /// Runs the whole set of pages once per window size, so a page that only breaks in one layout
    /// fails under that size alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task Every_widget_is_drawn_and_answers(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.MaxSpeed = double.PositiveInfinity;
        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        // The order matters because the game is not restarted between pages. A failing assertion
        // ends the run, so the pages after it are neither checked nor photographed.
        foreach (var page in new[] { Controls, Economy, Lobby, Effects, Portraits, Stars, Character })
        {
            // The method's own name goes into the screenshot name, so Controls at 1280 by 720 is
            // saved as "kit-controls-1280x720". Renaming a page method therefore renames its
            // pictures.
            var gallery = new Gallery(game, $"kit-{page.Method.Name.ToLowerInvariant()}-{width}x{height}");
            page(game, gallery);
            gallery.Close();
        }
    });

    /// <summary>
    /// Covers buttons, fields, tabs, toggles, sliders and key rebinding. Widgets are found by type
    /// in child order, so the index used below depends on the order in which the page lists them.
    /// </summary>
    private static void Controls(GameDriver game, Gallery gallery)
    {
        var group = new SelectableElementGroup();
        var (clicks, bomb) = (0, new InputAction("bomb").AddBinding("<Keyboard>/space"));
        // Melee shares a map with bomb and already holds E, which makes E a taken key when bomb is
        // rebound below.
        _ = new InputActionMap("Game", bomb, new InputAction("melee").AddBinding("<Keyboard>/e"));
        var page = gallery.Show("Controls", () => Kit.Row(
            Kit.Panel(
                Kit.Row(Kit.Literal("Victory!", TextLook.Huge),
                    Kit.Column(Kit.Literal("Title", TextLook.Title), Kit.Literal("Heading", TextLook.Heading)).Gap(0)),
                Kit.Literal("Running text wraps, and has room for <color=yellow>colour</color> and <sprite=0> icons.", TextLook.Body),
                Kit.Grid(256, Kit.ButtonHeight, 3, Enum.GetValues<ButtonStyle>().Select(style =>
                    Kit.Button(new AnimatedSmartButton { onClick = () => clicks++ }, $"<b>{style}", style))),
                Kit.Row(
                    Kit.Button(new AnimatedSmartButton { Interactable = false }, "okay", ButtonStyle.Green, "icon-check")
                        .Sized(256, Kit.ButtonHeight),
                    Kit.IconButton(out _, "icon-mail").WithChildren(Kit.Badge(out _).Tune<SmartText>(count => count.Text = "3")),
                    Kit.PriceTag(out _).Tune<SmartText>(amount => amount.Text = "170"),
                    Kit.Tag("<b>New", Palette.Red)),
                Kit.TextField(out _, "<i>Your name", width: 800).Named("name"),
                Kit.Bar(out _, 800).Tune<SmartSlider>(bar => bar.SetFill(0.6f))).Tall(),
            Kit.Panel(
                Kit.Tabs(Kit.Tab(out _), Kit.Tab(out _)),
                Kit.List(
                    out _,
                    SettingWidgets.Row("icon-music", "<b>Music", SettingWidgets.Volume("gallery-volume")),
                    SettingWidgets.Row("icon-bell", "<b>Reminders", Kit.Toggle(out _).Named("first"), Kit.Toggle(out _)),
                    SettingWidgets.Row("icon-bomb", "<b>Bomb", SettingWidgets.Rebind(out _)),
                    Kit.Well(Kit.Row(SettingWidgets.Option(out _, group), SettingWidgets.Option(out _, group))).With(group),
                    Kit.Row(Gallery.Make<SettingsSelectionPopupElement>(), Gallery.Make<SettingsSelectionPopupElement>()),
                    Kit.Card(Kit.Literal("More below", TextLook.Body)),
                    Kit.Card(Kit.Literal("The end", TextLook.Body)))).Grow()).Gap(32).Grow());
        var (tabs, options) = (page.GetAllInChildren<TabElement>(), page.GetAllInChildren<TextSelectableElement>());
        var (choices, rebind) = (page.GetAllInChildren<SettingsSelectionPopupElement>(), page.GetInChildren<RebindView>()!);
        // Gives the pairs of tabs, options and choices their data by index. The shift doubles the
        // frame rate: 60 << 0 is 60 and 60 << 1 is 120.
        foreach (var (index, title) in new[] { "Local", "Global" }.Index())
        {
            tabs[index].Display(new TabData(title, index * 12));
            // Each pass of the loop has its own index, so every handler selects the tab it was set
            // on.
            tabs[index].OnClick = () => tabs[index].SetSelected(true);
            options[index].SetTitle(title);
            choices[index].Text.Text = $"{60 << index} FPS";
            choices[index].SetSelected(index == 0);
        }

        (rebind.actionReference, rebind.bindingId) = (bomb, bomb.Bindings[0].Id.ToString());
        // Only the Yellow button adds to clicks, as "okay" is not interactable. The click on the
        // middle of the volume slider sets it to 50. "rebind" has to come last, because the key
        // presses that follow are meant for it.
        Array.ForEach(["Yellow", "okay", "first", "gallery-volume", "rebind"], name => game.ClickAt(Widgets.CentreOf(game.WaitFor(name))));
        // The binding must end on Q, so neither Tab nor E, which melee holds, may be accepted as
        // the new key.
        Array.ForEach([Key.Tab, Key.E, Key.Q], game.Press);
        // Option 1 is chosen before option 0, so the later check proves that the group lets go of
        // the earlier choice.
        Array.ForEach<Behaviour>([tabs[0], options[1], options[0]], widget => game.Click(widget.SceneObject));
        game.Click("name");
        game.Type("Little fox");
        gallery.Photograph();

        // Reading the volume with a default of 0 means that 50 can only come from a saved value.
        Assert.Equal((1, 50, "<Keyboard>/q"), (clicks, Settings.LoadInt("gallery-volume", 0), bomb.Bindings[0].EffectivePath));
        Assert.Equal([true, false], page.GetAllInChildren<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Equal([true, false], options.Select(option => option.IsSelected));
        // Undo must remove the override itself, not write the old key as a new one, hence the
        // check for null.
        game.Click("icon-undo");
        Assert.Null(bomb.Bindings[0].OverridePath);
        // Back hides the page without the gallery's help; gallery.Close still unloads and destroys
        // it afterwards.
        game.Click("back");
        Assert.False(page.ActiveSelf);
    }

    /// <summary>
    /// Covers counters, prices, countdowns, star bars and the prize reel. The moving parts are
    /// started first and the checks wait until the reel has landed.
    /// </summary>
    private static void Economy(GameDriver game, Gallery gallery)
    {
        // Answers the store price query with a fixed text, so the real price has something to show
        // without a store.
        GlobalEvents.RegisterPublisher<string, string>(PriceExtensions.StorePriceQuery, _ => "4.99 USD");
        // The pairs cover a price of zero, two equal amounts and a lower first amount. The checks
        // below expect 79 to be shown beside 49, but the 9 that goes with the zero price to stay
        // hidden.
        IPrice[] prices = [VirtualPrice.Gems(0, 9), VirtualPrice.Coins(250, 250), VirtualPrice.Gems(49, 79), new RealPrice("gems", 2)];
        var page = gallery.Show("Currencies and progress", () => Kit.Panel(
            Kit.Row(
                CurrencyWidgets.Counter(out _, ItemType.Coins, "icon-coin"),
                CurrencyWidgets.Currency(out _, CurrencyType.Gems, "icon-gem"),
                ProgressWidgets.Progress(out _, "icon-token"),
                CurrencyWidgets.Countdown(out _),
                CurrencyWidgets.Countdown(out _)).Gap(48),
            Kit.Row(prices.Select(price => CurrencyWidgets.Price(out _).Sized(400, Kit.ButtonHeight))),
            Kit.Row(Enumerable.Range(0, 6).Select(_ => ProgressWidgets.Stars(out var _))).Gap(40),
            Gallery.Make<KeyAmountElement>().Sized(720),
            EffectWidgets.Reel(out _, 240, 260)).Gap(40).Grow());
        var (counter, progress) = (page.GetInChildren<ResourceHolderElement>()!, page.GetInChildren<ProgressBar>()!);
        var (clocks, reel) = (page.GetAllInChildren<RemainingTimeElement>(), page.GetInChildren<Spinner>()!);
        // Each rarity appears twice, so the reel has a second round of cards behind the first.
        var cards = Enum.GetValues<Rarity>().Concat(Enum.GetValues<Rarity>()).Select(PrizeCard).ToList();
        // The cards become children of the reel before Setup receives their rectangles, and Setup
        // comes before Spin.
        reel.SceneObject.WithChildren(cards);
        reel.Setup(cards.Select(card => card.Rect()));
        var landed = false;
        reel.Spin(cards[0].Rect(), cards[3].Rect(), () => landed = true, 1);
        counter.SetAmount(1000);
        counter.AddAmount(11500);
        page.GetInChildren<CurrencyElement>()!.Set(60, 100);
        // The amount 42.9 must appear as 42, so it is cut down and not rounded to 43.
        page.GetInChildren<KeyAmountElement>()!.Display(new(0, 42.9f, "Crates broken"));
        page.GetAllInChildren<PriceButton>().Zip(prices).ToList().ForEach(pair => pair.First.SetPrice(pair.Second));
        // Six bars with indexes 0 to 5 show every fill of a five star bar, from none to full.
        page.GetAllInChildren<StarQualityBar>().Index().ToList().ForEach(pair => pair.Item.Display(pair.Index, 5, true));
        // 53.5 hours are two days and 5.5 hours, shown as "2d 5h". The spare half hour keeps the
        // text from dropping to 4h while the test runs.
        clocks[0].SetTime(Time.UtcNow.AddHours(53.5), "Over");
        clocks[1].SetTime(Time.UtcNow.AddSeconds(50), "Over", becomesRedAtSeconds: true);
        progress.Set(10, 0, 100);
        progress.IncreaseBy(20);
        // The pause puts the second increase half a second after the first; together they take the
        // bar from 10 to 60 of 100.
        game.Wait(0.5);
        progress.IncreaseBy(30);
        game.WaitUntil(() => landed);
        gallery.Photograph();

        Assert.All(["60/100", "42", "2d 5h", "79", "4.99 USD"], text => Assert.True(Widgets.ShowsText(text), text));
        Assert.False(Widgets.IsShown("9"));
        // Card 3 was the target of the spin, so it must rest at the middle of the reel, within a
        // tenth of a unit.
        Assert.Equal(0, cards[3].Rect().AnchoredPosition.X, 0.1);
    }

    /// <summary>
    /// Covers event buttons, nameplates, mode and map lists, news and badges. Publishers and the
    /// selector database are made ready before the page is built.
    /// </summary>
    private static void Lobby(GameDriver game, Gallery gallery)
    {
        AssetCatalog.Require<LobbyAssetDatabase>(LobbyAssetDatabase.Key).gamemodeSelectorDatabase.Init();
        // Answers each league request with the same league, whatever the trophy count.
        GlobalEvents.RegisterPublisher<TrophyRoadLeague, uint>(EventConstants.TrophyRoad.GET_LEAGUE_AT_PROGRESS, _ => new(3, 2));
        var page = gallery.Show("Lobby", () => Kit.Column(
            Kit.Row(GameModeWidgets.Event(out _), GameModeWidgets.Event(out _), GameModeWidgets.CustomGame(out _)).Gap(12),
            Kit.Row(LobbyWidgets.Nameplate(out _), LobbyWidgets.Nameplate(out _), GameModeWidgets.ModeList(out _, 5)).Gap(48),
            Kit.Row(
                GameModeWidgets.MapList(out _),
                Gallery.Make<NewsElement>(),
                Kit.IconButton(out _, "icon-mail").WithChildren(LobbyWidgets.CountBadge(out _))).Wide(),
            Kit.Box().Fill(new Insets(-48, 0)).WithChildren(LobbyWidgets.TeamToast(out _, fromTop: 430))).Gap(40).Grow());
        var (events, plates) = (page.GetAllInChildren<GameEventButton>(), page.GetAllInChildren<LobbyNameplate>());
        var (modes, maps) = (page.GetInChildren<GameModeUIList>()!, page.GetInChildren<MapUIList>()!);
        // One event has an end time and no name of its own, the other has a name and an icon but
        // no end, so both ways of filling the button are drawn.
        GameEventData[] shown =
        [
            new() { gameMode = GameMode.VarnelBR, endTimeStamp = new(Time.UtcNow.AddMinutes(40)) },
            new() { gameMode = GameMode.Crown, eventName = "Double speed", eventIcon = "icon-speed", endTimeStamp = TimeStamp.None },
        ];
        foreach (var index in (int[])[0, 1])
        {
            events[index].Show(shown[index]);
            events[index].SetCanClaim(index == 1);
            events[index].SetTimer(shown[index]);
            plates[index].Display(new() { tag = new("Bramble"), animalLevel = 7, animalTrophies = 165, totalTrophies = 2480 }, index == 0);
        }

        // Two teams of two give four places, which the check below reads as "0/4".
        page.GetInChildren<CustomGameLobbyButton>()!
            .Display(new() { map = new() { n = "Crab Cove", mt = MapTheme.Beach }, teamSize = 2, teamCount = 2 });
        page.GetInChildren<NewsElement>()!
            .Display(new NewsPost { title = new() { renderedString = "A new season" }, date = Time.UtcNow.AddHours(-50) });
        page.GetInChildren<NewItemNotificationElement>()!.Set(new CountBinding { Count = 100 });
        // Hides all modes after the first five. This is set before Display, which must then list
        // exactly those five in enum order.
        modes.hiddenGameModes = [.. Enum.GetValues<GameMode>().Skip(5)];
        modes.Display(new UserTutorialSession(), modes.Select);
        maps.Display([.. Enum.GetValues<MapTheme>().Take(7)
            .Select((theme, i) => new MapInfo { name = $"{theme}", theme = theme, isOfficial = i < 5 })], default);
        // Clicking a map only raises the event, so Highlight is subscribed here to let the list
        // mark the clicked one.
        GlobalEvents.Sub<MapListElement>(EventConstants.CustomGame.SELECT_MAP, maps.Highlight);
        game.Click(page.GetAllInChildren<GameModeListElement>()[1].SceneObject);
        game.Click(page.GetAllInChildren<MapListElement>()[1].SceneObject);
        page.GetInChildren<LobbyTeamNotification>()!.Display("Bramble", hasLeft: false);
        gallery.Photograph();

        // Each text sits at an edge: a count of 100 becomes "99+", 50 hours back are two full
        // days, and 40 minutes less the time already passed are 39 full minutes.
        Assert.All(["99+", "2 days ago", "0/4", "Ends in 39m"], text => Assert.True(Widgets.ShowsText(text), text));
        Assert.Equal("-", events[0].nextEventText.Text);
        Assert.Equal(Enum.GetValues<GameMode>().Take(5), page.GetAllInChildren<GameModeListElement>().Select(mode => mode.GameMode));
        Assert.Equal([false, true], page.GetAllInChildren<MapListElement>().Take(2).Select(map => map.glow.ActiveSelf));
        // Plate 1 was displayed before the setting changed and is not displayed again, so the name
        // must follow the setting by itself.
        Settings.SaveBool(PlayerAlias.HideNamesSetting, true);
        Assert.Matches(@"^Player\d{6}$", plates[1].usernameText.Text);
    }

    /// <summary>
    /// Covers rays, flips, glows, pointers and the emoji wheel, which is worked by holding the
    /// mouse button, moving and letting go.
    /// </summary>
    private static void Effects(GameDriver game, Gallery gallery)
    {
        Client.Lobby.UserSession.GetCurrent().Emojis = new() { emojis = [1001, 0, 1003, 1004, 0, 1006, 1007, 1008] };
        var page = gallery.Show("Effects", () => Kit.Column(
            Kit.Row(
                EffectWidgets.Rays(out _, 520).WithChildren(Kit.Icon("box-epic", 240).Pin(Align.Center).Pulsing()),
                EffectWidgets.FlipCard(out _, Kit.Tile(), PrizeCard(Rarity.Mythic)).Sized(240, 300),
                EffectWidgets.Flipper(out _, 160),
                Kit.Box(480, 480).WithChildren(EmojiWidgets.Wheel(out _).Pin(Align.Center))).Gap(64),
            Kit.Panel(Kit.Row(
                [
                    EffectWidgets.Loading(),
                    .. Enum.GetValues<UserState>()
                    .Select(state => EffectWidgets.StateDot(out _).Tune<UserStateSpriteSwitcher>(dot => dot.Set(state))),
                    Kit.Box(200),
                    Kit.Button(out _, "<b>Here", ButtonStyle.Yellow).WithChildren(EffectWidgets.Glow(out _)),
                    Kit.Box(200, 200).WithChildren(PointerWidgets.OverScroll(out _, horizontal: true)),
                    Kit.Box(200),
                    Kit.IconButton(out _, "icon-bomb", ButtonStyle.Red),
                ]).Gap(32)),
            PointerWidgets.Pointer(out _)).Grow());
        var rays = page.GetInChildren<RewardRayEffect>()!;
        // The slot starts at -1, so a wheel that sends nothing cannot be mistaken for one that
        // sends slot 0.
        var (wheel, sent) = (Widgets.CentreOf(game.WaitFor("emoji-wheel")), -1);
        rays.SetRarity(Rarity.Epic);
        rays.StartAnimation();
        page.GetInChildren<GlowingElement>()!.SetGlow(true);
        page.GetInChildren<RandomSpriteFlipper>()!.Display([SpriteLibrary.Get("emoji-1001"), SpriteLibrary.Get("emoji-1002")]);
        // The page's own pointer is built as its last child, so the last one found is taken.
        page.GetAllInChildren<CallToActionPointer>()[^1].Display(game.WaitFor("Here").Rect(), Direction.TopLeft);
        page.GetInChildren<OutOfBoundsCallToAction>()!.SetTarget(new Target(game.WaitFor("icon-bomb").Rect(), Direction.Top));
        // The hand is shown through the game and not as part of the page, so gallery.Close does
        // not remove it; it is destroyed at the end of this method.
        var hand = game.Show("tutorialpointerview");
        hand.Require<TutorialPointerView>().SetPointer(new(game.WaitFor("icon-bomb").Transform, PointerActionType.Hold, default));
        game.Click("flip-card");
        GameEvents.OnUIEmojiInput.AddListener(slot => sent = slot);
        game.MoveMouse(wheel);
        // The press gets a step of its own before the mouse moves. The button stays down through
        // the photograph, so the picture shows the wheel in use, and the release picks the slot.
        RawInput.QueueMouseButton(MouseButton.Left, true);
        game.Step();
        game.MoveMouse(wheel + new Vector2(30, 50));
        gallery.Photograph();
        RawInput.QueueMouseButton(MouseButton.Left, false);
        game.Step();

        Assert.Equal(2, sent);
        Assert.True(page.GetInChildren<FlipElement>()!.backGroup.SceneObject.ActiveSelf);
        hand.Destroy();
    }

    /// <summary>
    /// Covers the pictures of characters and cosmetics, which are not ready at once and have to be
    /// waited for.
    /// </summary>
    private static void Portraits(GameDriver game, Gallery gallery)
    {
        Animal[] animals = [Animal.Dovuv, Animal.Rarez, Animal.Bjorn];
        var page = gallery.Show("Portraits", () => Kit.Panel(
            Kit.Row(animals.Select(animal => PortraitWidgets.Avatar(out _))),
            Kit.Row(animals.Select(animal => PortraitWidgets.Still(out _, 320))),
            Gallery.Make<CosmeticSnapshotElement>()));
        var (avatars, stills) = (page.GetAllInChildren<AvatarRender>(), page.GetAllInChildren<MannequinStillRenderer>());
        foreach (var (index, animal) in animals.Index())
        {
            // Two requests follow each other with no step between them, so the avatar has to cope
            // with being changed straight away.
            avatars[index].Show(Animal.Bjorn, Loadout.Default);
            avatars[index].Show(animal, Loadout.Default);
            stills[index].Display(animal, Loadout.Default);
        }

        var snapshot = page.GetInChildren<CosmeticSnapshotElement>()!;
        // The query is lazy: First loads bombs one by one and stops at the first that is not a
        // default. It throws if there is none.
        var bombs = AssetCatalog.Require<CosmeticItemDatabase>(CosmeticItemDatabase.Key).bombReferences
            .Select(reference => AssetCatalog.Require<BombItemData>(reference.AssetGUID));
        snapshot.OnClick = () => snapshot.SetSelected(true);
        snapshot.Display(bombs.First(bomb => !bomb.IsDefault));
        game.Click("snapshot");
        // The images are switched on some time after Display, so a photograph taken earlier could
        // show empty frames.
        game.WaitUntil(() => stills.All(still => still.renderImage.Enabled) && snapshot.icon.Enabled);
        snapshot.SetPause(false);
        gallery.Photograph();
        Assert.All(avatars, portrait => Assert.NotNull(portrait.avatar.Texture));
    }

    /// <summary>
    /// Opens the character popup from its registered template and checks its buttons.
    /// </summary>
    private static void Character(GameDriver game, Gallery gallery)
    {
        var popup = gallery.Open<PopupAnimalView>();
        List<Animal> asked = [];
        popup.Display(Animal.Rarez, Client.Lobby.UserSession.GetCurrent());
        // The second Display must replace the first completely. One click on the info button later
        // has to ask for Bjorn exactly once, which would fail if handlers from the first call were
        // still attached.
        popup.Display(Animal.Bjorn, Client.Lobby.UserSession.GetCurrent());
        gallery.Photograph();
        GlobalEvents.Sub<(UserAnimalData Data, bool)>(EventConstants.Characters.STATS_POPUP, request => asked.Add(request.Data.animal));
        game.Click(popup.infoButton.SceneObject);
        Assert.Equal([Animal.Bjorn], asked);
        Assert.False(popup.tryButton.SceneObject.ActiveSelf);
        game.Click(popup.SceneObject.GetInChildren<CloseViewButton>()!.SceneObject);
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// Opens the star quality popup, steps through its stars and checks the stat bar.
    /// </summary>
    private static void Stars(GameDriver game, Gallery gallery)
    {
        var stars = gallery.Open<StarQualityDescriptionPopup>();
        stars.Display(new(new UserAnimalData(Animal.Dovuv) { level = 4, starQuality = 4 }, resetStarQuality: true));
        // Two steps to the right and one to the left must leave the info text attached to element
        // 3 of the bar.
        game.Click("icon-arrow-right");
        game.Click("icon-arrow-right");
        game.Click("icon-arrow-left");
        gallery.Photograph();
        Assert.Same(stars.panel.starQualityBar.GetElementTransform(3), stars.panel.infoTextPopup.Parent);

        // The bars are sliders that show the stats and cannot be dragged.
        var health = stars.panel.healthFill;
        // The fill's right anchor has to equal the slider's value, so the drawn length and the
        // number agree.
        Assert.Equal((false, health.Value), (health.Interactable, health.Fill!.AnchorMax.X));
        Assert.InRange(health.Value, stars.panel.statPadding, 1);
    }

    /// <summary>
    /// Builds a tile with a rarity ground and a gem icon. The remainder keeps the icon number
    /// within 1 to 3: a rarity with the value 4 gives 4 % 3 + 1, which is 2.
    /// </summary>
    private static SceneObject PrizeCard(Rarity rarity) => Kit.Tile().WithChildren(
        EffectWidgets.RarityGround(out _, RarityExtension.RarityType.Item).Fill(6).Tune<RaritySwitcher>(ground => ground.Set(rarity)),
        Kit.Icon($"resource-gem-{(int)rarity % 3 + 1}", 160).Pin(Align.Center));

    /// <summary>
    /// A plain holder for a rectangle and a direction, which lets the page point the call to action
    /// at any widget.
    /// </summary>
    private sealed record Target(RectTransform TargetRect, Direction Direction) : ICallToAction;
}
