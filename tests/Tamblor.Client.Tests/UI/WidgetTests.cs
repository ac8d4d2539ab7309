/*
 * Exercises the client's widgets one at a time: timers, reels, glows, sliders, prices, emoji
 * pickers, key rebinding, buttons, badges and toasts. A test builds its widget with Kit or a
 * widget factory, feeds it data, pointer events or queued keys, moves the HeadlessHost forward by
 * frames or seconds, and reads the resulting text, colours and positions. Time passes only through
 * the host, so the waits are chosen to fall before, inside or after an animation. Tests that need
 * game content, a session or match events set those up first, since the constructor lists nothing
 * but drawings.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Content;
using Tamblor.Content.Effects;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WidgetTests() => AssetDirectory.ListDrawings();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 191400.5 seconds are 2 days, 5 hours and 10 minutes, and the minutes are dropped; 3725.5
    /// loses its 5 seconds likewise. The extra half second keeps a value off the edge of a unit.
    /// Less than a whole second counts as over, and then the prefix stays but the suffix goes.
    /// </summary>
    [Theory]
    [InlineData(191400.5, "in 2d 5h !")]
    [InlineData(3725.5, "in 1h 2m !")]
    [InlineData(61.5, "in 1m 1s !")]
    [InlineData(45.5, "in 45s !")]
    [InlineData(0.5, "in over")]
    [InlineData(-1, "in over")]
    public void A_countdown_shows_the_two_largest_units(double seconds, string expected)
    {
        var countdown = Countdown();
        countdown.SetTime(Time.UtcNow.AddSeconds(seconds), "over", false, "in", true, "!");
        Assert.Equal(expected, countdown.timerText.Text);
    }

    [Fact]
    public void A_countdown_expires_once()
    {
        var (countdown, expiries) = (Countdown(), 0);
        countdown.SetTime(Time.UtcNow.AddSeconds(2), "over");
        countdown.OnExpired = () => expiries++;
        // Six seconds run well past the two-second target, so a callback raised on each later
        // frame would count more than once.
        host.Advance(6);
        Assert.Equal(("over", 1), (countdown.timerText.Text, expiries));

        // A target that is now is no longer ahead.
        countdown.SetTime(Time.UtcNow, "done");
        // No frame has run since SetTime, so the second expiry comes from that call itself, which
        // also turns updating off.
        Assert.Equal(("done", 2, false), (countdown.timerText.Text, expiries, countdown.shouldUpdate));
    }

    /// <summary>
    /// From 2d 5h 10m, 61 seconds change only the minute and the text stays; from 2d 5h 0m 30s they
    /// reach 2d 4h 59m and it is rewritten. With one day left a change of minute is enough, even
    /// though the new text reads the same. At 3h 10m 30s a passing second changes nothing that
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600 + 600.5, 61, "kept")]
    [InlineData(2 * 86400 + 5 * 3600 + 30.5, 61, " 2d 4h ")]
    [InlineData(86400 + 3 * 3600 + 600.5, 61, " 1d 3h ")]
    [InlineData(3 * 3600 + 630.5, 1, "kept")]
    [InlineData(45.5, 1, " 44s ")]
    public void A_countdown_rewrites_its_text_only_when_a_unit_it_shows_or_watches_changes(double seconds, double waited, string shown)
    {
        var countdown = Countdown();
        countdown.SetTime(Time.UtcNow.AddSeconds(seconds), "over");
        host.Step();
        // The marker replaces the real text after the first frame. If it survives the wait, no
        // rewrite took place, which comparing two equal countdown texts could not show.
        countdown.timerText.LocalizedText = "kept";
        host.Advance(waited);
        Assert.Equal(shown, countdown.timerText.Text);
    }

    [Fact]
    public void A_button_built_from_code_is_hit_only_by_its_root_which_reaches_sixteen_beyond_it()
    {
        var button = UIUtility.CreateAnimatedButton<AnimatedSmartButton>();
        // Collects whatever graphic takes raycasts, so a label or picture left as a target would
        // break the Single below.
        var targets = button.SceneObject.GetAllInChildren<Graphic>().FindAll(graphic => graphic.RaycastTarget);
        var area = Assert.IsType<EmptyGraphic>(Assert.Single(targets));
        // Sixteen more on each side adds 32 to both measures: 544 by 160 belongs to a root of 512
        // by 128.
        Assert.Equal(new Vector2(544, 160), area.RaycastPadding.Shrink(area.RectTransform.Rect).Size);
    }

    [Fact]
    public void A_reel_ticks_for_every_card_that_passes()
    {
        var cards = Enumerable.Range(0, 4).Select(_ => Kit.Box().Rect()).ToList();
        var ticks = 0;
        // The curve reaches 1 after two seconds, so the three seconds below outlast the spin. A
        // constant scale keeps card sizes out of the result.
        var reel = Kit.Box(2000, 1200).Add(
            new Spinner { scaleCurve = Curve.Constant(1), spinCurve = Curve.Linear((0, 0), (2, 1)), onCheckpoint = () => ticks++ });
        reel.Setup(cards);
        reel.Spin(cards[0], cards[2], null, 3);
        host.Advance(3);
        // The tick count depends on both the rounds asked for and the distance between the two
        // cards; the target must come to rest at exactly 0, the centre.
        Assert.Equal((10, 0), (ticks, cards[2].AnchoredPosition.X));
    }

    [Fact]
    public void A_reel_centres_the_card_it_jumps_to_lands_within_the_target_and_snaps_there_when_stopped()
    {
        var cards = Enumerable.Range(0, 4).Select(_ => Kit.Box().Rect()).ToList();
        var reel = Kit.Box(2000, 1200).Add(new Spinner { scaleCurve = Curve.Constant(1), spinCurve = Curve.Linear((0, 0), (2, 1)) });
        reel.Setup(cards);
        // Positions move left by 750 a card and wrap by the total of 3000: 1150, 400, then 400 −
        // 750 + 3000 = 2650, then 1900.
        Assert.Equal([1150f, 400, 2650, 1900], cards.Select((_, i) => reel.GetPosition(750 * i, 3000)));
        foreach (var card in cards)
        {
            reel.SetPosition(card);
            host.Step();
            Assert.Equal(0, card.AnchoredPosition.X, 0.01f);
        }

        var done = 0;
        reel.Spin(cards[0], cards[2], () => done++, 3);
        host.Advance(0.5);
        // Stopping a quarter of the way through puts the target in the centre at once, and the
        // completion callback is not called, neither now nor later.
        reel.Stop();
        host.Advance(3);
        Assert.Equal((0, 0f), (done, cards[2].AnchoredPosition.X));

        // Without a random landing the spin draws nothing from the game's random numbers.
        GameRandom.Seed(7);
        // A second generator with the same seed predicts the first number. If the spin had drawn
        // one, the next value of GameRandom would be a later one in the sequence.
        var first = new Random(7).NextSingle();
        reel.Spin(cards[1], cards[3], null, 1);
        Assert.Equal(first, GameRandom.Value);

        reel.landOnRandomElementPosition = true;
        var landings = Enumerable.Range(0, 8).Select(_ =>
        {
            reel.Spin(cards[1], cards[3], null, 1);
            host.Advance(3);
            return cards[3].AnchoredPosition.X;
        }).ToList();
        // The card may rest up to 345 to either side of the centre, with 0.01 allowed for
        // rounding. Eight spins must not all land on the same spot, or the landing would not be
        // random.
        Assert.All(landings, x => Assert.InRange(Math.Abs(x), 0, 345.01f));
        Assert.True(landings.Distinct().Count() > 1);
    }

    [Fact]
    public void A_flipper_starts_from_a_face_picked_anew_each_time_it_is_shown_and_gives_back_those_it_passed_when_hidden()
    {
        var faces = Enumerable.Range(0, 3).Select(_ => Sprite.FromTexture(Texture.OnFirstSight(8, 8, _ => { }))).ToArray();
        // The faces are developed before the flipper sees them, so one that waits to be seen at
        // the end must have been given back by the flipper.
        Array.ForEach(faces, face => face.DevelopSoon());
        FirstSight.DevelopAll();
        EffectWidgets.Flipper(out var flipper, 64);
        flipper.Display(faces);
        var before = flipper.target.Sprite!;
        host.Advance(3);
        var after = flipper.target.Sprite!;
        Assert.NotEqual(before, after);

        flipper.SceneObject.SetActive(false);
        host.Step();
        // The face that was passed is given back, while the one on show at the moment of hiding is
        // kept.
        Assert.Equal((true, false), (before.WaitsToBeSeen, after.WaitsToBeSeen));

        // Shown again and again, it starts from every face of the pool in turn, not from the one it showed.
        var firsts = new HashSet<Sprite>();
        // Sixty showings make it very unlikely that a random pick misses one of three faces. No
        // time passes between them, so ordinary flipping cannot supply the variety.
        for (var i = 0; i < 60; i++)
        {
            flipper.SceneObject.SetActive(true);
            firsts.Add(flipper.target.Sprite!);
            flipper.SceneObject.SetActive(false);
        }

        Assert.Equal(faces.ToHashSet(), firsts);
    }

    [Fact]
    public void The_lobbys_count_badges_and_side_glows_stay_hidden_whatever_the_count()
    {
        var badge = Kit.Badge(out var count);
        var glow = Kit.Box().WithChildren(badge, EffectWidgets.Glow(out var halo));
        var notification = glow.Add(new NotificationElement { notificationObject = badge, notificationText = count });
        var side = glow.Add(new LobbySideElement { notificationElement = notification, glowingElement = halo });

        // Both counts are above zero and the glow is asked for, so neither a zero nor a missing
        // request explains why badge and halo stay off.
        side.Display(5, glowAboveZero: true);
        notification.Display(3);
        host.Step();
        Assert.Equal((false, false), (badge.ActiveSelf, halo.isGlowing));
    }

    [Fact]
    public void A_glow_asked_for_while_hidden_starts_when_shown_and_stops_white_and_clear()
    {
        var box = Kit.Box();
        var image = box.Add(new Image());
        var glow = box.Add(new GlowingElement { glow = image });
        box.SetActive(false);
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        // The request is remembered while the object is inactive: half a second leaves the colour
        // untouched, and the glow begins once the object is shown.
        glow.SetGlow(true);
        host.Advance(0.5);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), image.Color);

        box.SetActive(true);
        host.Advance(0.5);
        Assert.InRange(image.Alpha, 0.45f, 0.95f);
        glow.SetGlow(false);
        // No frame runs after SetGlow(false), so the reset is immediate. It goes to transparent
        // white and does not bring back the tint the image had before.
        Assert.Equal(Color.White.WithAlpha(0), image.Color);
    }

    /// <summary>
    /// A full turn takes four seconds, so five seconds make 450 degrees: 90 one way, 270 the other.
    /// Had the start at 45 been kept, the results would be 135 and 315.
    /// </summary>
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 270)]
    public void A_rotation_turns_its_way_round_from_nought_and_a_stop_leaves_it_where_it_is(bool clockwise, float quarter)
    {
        var rect = Kit.Box().Rect();
        var spinner = rect.SceneObject.Add(new RotateElement { toRotate = rect, isClockwise = clockwise });
        rect.LocalEulerAngles = new Vector3(0, 0, 45);
        spinner.SetRotationProperties(4, 360);
        spinner.StartAnimation();
        host.Advance(5);
        spinner.StopAnimation();
        // A rotation still running would add another 90 degrees in this second, far beyond the
        // tolerance of 0.5.
        host.Advance(1);
        // The angle may be negative or above 360, so it is brought into 0 to 360 before comparing:
        // −450 gives −90, and then 270.
        Assert.Equal(quarter, (rect.LocalEulerAngles.Z % 360 + 360) % 360, 0.5f);
    }

    [Fact]
    public void A_flip_started_during_another_toggles_back_and_ends_once_on_the_front()
    {
        var holder = Kit.Box().Rect();
        var (front, back) = (Kit.Box().Rect(), Kit.Box().Rect());
        var card = holder.SceneObject.Add(new FlipElement { holder = holder, frontGroup = front, backGroup = back });
        var ends = new List<bool>();
        // The second flip comes 0.2 seconds into the first and turns the card back. The first
        // callback is dropped, so one end is reported, with false, and the holder is back at full
        // scale.
        card.Flip(ends.Add);
        host.Advance(0.2);
        card.Flip(ends.Add);
        host.Advance(1);
        Assert.Equal((false, true, false, Vector3.One), (Assert.Single(ends), front.SceneObject.ActiveSelf, back.SceneObject.ActiveSelf, holder.LocalScale));
    }

    [Fact]
    public void A_flipper_controller_starts_its_flipper_on_its_own_pool()
    {
        var pool = Enumerable.Range(0, 2).Select(_ => Sprite.FromTexture(Texture.OnFirstSight(8, 8, _ => { }))).ToArray();
        var box = EffectWidgets.Flipper(out var flipper, 64);
        box.Add(new RandomSpriteFlipperController { sprites = pool });
        // Nothing here calls Display on the flipper; the controller has to hand over its pool by
        // the first frame.
        host.Step();
        Assert.Contains(flipper.target.Sprite, pool);
    }

    /// <summary>
    /// Only the first row, no animal with a hat of 0, goes without a request, and its image is
    /// enabled straight away. A hat or an animal alone is enough to ask for a still, and the image
    /// stays disabled meanwhile.
    /// </summary>
    [Theory]
    [InlineData(Animal.None, 0, false)]
    [InlineData(Animal.None, 3, true)]
    [InlineData(Animal.Bjorn, 0, true)]
    public void A_still_asks_for_a_picture_unless_it_is_of_no_character_in_the_default_loadout(Animal animal, ushort hat, bool asked)
    {
        var requests = new List<MannequinRenderData>();
        GlobalEvents.Sub<MannequinRenderData>(EventConstants.MannequinRenderer.REQUEST_STILL, requests.Add);
        var box = Kit.Box();
        var still = box.Add(new MannequinStillRenderer { renderImage = box.Add(new RawImage()), loadingIndicator = Kit.Box() });
        still.Display(animal, Loadout.Default with { hat = hat });
        Assert.Equal((asked, !asked), (requests.Count == 1, still.renderImage.Enabled));
    }

    /// <summary>
    /// After 0.4 of the 0.5 seconds nothing shows. After one second the fade has run for half a
    /// second and stands near 0.5. With no delay the icon is fully visible at once, without a fade.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4, 0f)]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(0f, 0, 1f)]
    public void A_loading_icon_shows_only_once_its_wait_has_lasted(float delay, double waited, float alpha)
    {
        // The box is inactive while it is put together, so the indicator first becomes active with
        // its icon and delay already set.
        var box = Kit.Box().Inactive();
        var icon = box.Add(new Image());
        box.Add(new LoadingIndicator { loadingIcon = icon, animateDelay = delay });
        box.SetActive(true);
        host.Advance(waited);
        Assert.Equal(alpha, icon.Alpha, 0.05f);
        box.SetActive(false);
        Assert.Equal(Color.White.WithAlpha(0), icon.Color);
    }

    [Fact]
    public void A_spinner_turned_off_on_its_own_starts_its_spin_again_and_lets_its_fade_run_on()
    {
        var spin = new AnimationClip("spin", 1, (icon, seconds) => icon.Rotated(0, 0, -360 * seconds)) { Loops = true };
        var box = Kit.Box().Inactive();
        var player = box.Add(new ClipPlayer { AutoPlay = spin });
        var group = box.Add(new CanvasGroup());
        var spinner = box.Add(new LegacyLoadingIndicator { animation = player, canvasGroup = group });
        box.SetActive(true);
        host.Advance(0.3);

        // Only the component is turned off; its object stays active. The clip returns to position
        // 0 and the group to alpha 0, yet the fade that had begun carries on to full.
        spinner.Enabled = false;
        Assert.Equal((spin, 0f, 0f), (player.Current, player.Position, group.Alpha));
        host.Advance(2);
        Assert.Equal(1f, group.Alpha, 0.01f);
    }

    [Fact]
    public void A_process_bar_spaces_its_markers_within_its_paddings_and_moves_its_cursor_only_to_one_it_has()
    {
        SceneObject[] marks = [.. Enumerable.Range(0, 3).Select(_ => Kit.Box(40, 40))];
        var cursor = Kit.Box(20, 20);
        var holder = Kit.Box(560, 16).Pin(Align.Center).WithChildren([.. marks, cursor, Kit.Text(out var caption)]);
        var bar = holder.Add(new ProcessBar
        {
            markers = [.. marks.Select(mark => mark.Add(new ProcessBarElement()))],
            cursor = cursor.Rect(),
            cursorText = caption,
            leftPadding = 20,
            rightPadding = 30,
        });
        Kit.Screen(CanvasOrder.Menu, holder);
        host.Step();
        // The paddings of 20 and 30 leave 510 of the 560. Three markers split that into two gaps
        // of 255, hence 20, 275 and 530.
        Assert.Equal([20f, 275f, 530f], bar.markers.Select(mark => mark.RectTransform.AnchoredPosition.X));

        bar.SetCursor(1, "step");
        // Index 3 is one past the last marker. The call must change neither the cursor's target
        // nor its caption, so both still show the result of the call before.
        bar.SetCursor(3, "none");
        host.Advance(0.5);
        Assert.Equal((275f, "step"), (cursor.Rect().AnchoredPosition.X, caption.LocalizedText));
    }

    [Fact]
    public void Tab_moves_the_keyboard_to_the_field_below_and_the_last_one_keeps_it()
    {
        var form = Kit.Screen(CanvasOrder.Menu, Kit.Row(
            Kit.Column(Kit.TextField(out var name), Kit.TextField(out var mail), Kit.TextField(out var code)).Gap(40),
            Kit.TextField(out var aside).Sized(200, 96)).Gap(80).Pin(Align.Center)).With(new InputNavigator());
        host.Step();
        List<string> submitted = [];
        code.Submitted += submitted.Add;
        // Press and release are queued together and taken in by one frame, which makes a single
        // complete stroke.
        void Tab()
        {
            RawInput.QueueKey(Key.Tab, down: true);
            RawInput.QueueKey(Key.Tab, down: false);
            host.Step();
        }

        // With nothing focused, Tab must not pick a field by itself. From name, the three later
        // strokes go to mail, to code, and then nowhere, as no field lies below code.
        Tab();
        Assert.Null(CanvasInput.Selected);
        name.Focus();
        Tab();
        Assert.True(mail.IsFocused);
        Tab();
        Tab();
        RawInput.QueueText("hi");
        RawInput.QueueKey(Key.Enter, down: true);
        host.Step();

        // The typed text reaches code, which proves that it kept the focus; aside stays empty
        // although it stands next to the column.
        Assert.Equal(["hi"], submitted);
        Assert.Equal("", aside.Text);
        Assert.Same(EventSystem.Current, form.Require<InputNavigator>().system);
    }

    /// <summary>
    /// Zero without a product reads as free, and a former price appears only when it differs, as in
    /// 5 and 8. With a product the amount is ignored: the price comes from the store query, and an
    /// original of 0 means that no former price is written.
    /// </summary>
    [Theory]
    [InlineData(0u, 8u, "", "Free", "", false)]
    [InlineData(5u, 8u, "", "5", "8", true)]
    [InlineData(8u, 8u, "", "8", "", false)]
    [InlineData(0u, 0u, "gems", "4.99 USD", "", false)]
    [InlineData(0u, 3u, "gems", "4.99 USD", "15 USD", false)]
    public void A_price_button_shows_a_free_an_in_game_or_a_real_price_and_what_it_was(
        uint amount, uint original, string product, string price, string before, bool slashed)
    {
        GlobalEvents.RegisterPublisher<string, string>(PriceExtensions.StorePriceQuery, _ => "4.99 USD");
        // The content is registered before its sprite database is asked for, and both the database
        // and the localization are initialised before the button is built.
        GameContent.Register();
        AssetCatalog.Require<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init();
        LocalizationUtility.Init();
        CurrencyWidgets.Price(out var button);
        IPrice shown = product.Length > 0 ? new RealPrice(product, (int)original) : VirtualPrice.Gems(amount, original);
        button.SetPrice(shown);
        var real = shown is RealPrice;
        // The real price writes its former price in a text of its own, so the slash rect stays off
        // for it even where one is shown. The currency image matters for virtual prices alone, and
        // the leading real takes it out of the comparison otherwise.
        Assert.Equal(
            (!real, real, real || amount > 0, slashed, price, before),
            (button.virtualPriceGroup.SceneObject.ActiveSelf, button.realPriceGroup.SceneObject.ActiveSelf,
                real || button.currencyImage.SceneObject.ActiveSelf, button.slashPriceRect.SceneObject.ActiveSelf,
                real ? button.realPriceText.Text : button.priceText.Text,
                real ? button.realSlashPriceText.Text : slashed ? button.slashPriceText.Text : ""));
    }

    [Fact]
    public void A_new_price_starts_the_shine_again_from_its_beginning()
    {
        GameContent.Register();
        AssetCatalog.Require<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init();
        LocalizationUtility.Init();
        CurrencyWidgets.Price(out var button);
        host.Advance(1.5);
        Assert.True(button.animation.Position > 1);

        // No frame runs between setting the price and the check, so SetPrice itself rewinds the
        // clip, and the clip goes on playing without another call.
        button.SetPrice(VirtualPrice.Gems(5, 5));
        Assert.Equal((true, 0f), (button.animation.IsPlaying, button.animation.Position));
    }

    [Fact]
    public void A_star_bar_lights_its_count_at_that_count_s_level_and_shows_none_as_one_mystery_star()
    {
        GameContent.Register();
        ProgressWidgets.Stars(out var bar);
        // None out of five with the mystery flag leaves a single star object active and turns the
        // question mark on.
        bar.Display(0, 5, true);
        Assert.Equal((true, 1), (bar.questionMark.ActiveSelf, bar.Elements.Count(star => star.SceneObject.ActiveSelf)));

        bar.Display(3, 4, false);
        // The lit stars' rotation is checked by an angle that is not zero, so some time has to
        // pass first.
        host.Advance(1);
        Assert.False(bar.questionMark.ActiveSelf);
        // Three of four are lit, with a full glow and rays at 0.3. The fourth is active but unlit
        // and still, and the fifth lies beyond the maximum and is inactive.
        Assert.Equal(
            [(true, 1f, 0.3f, true), (true, 1f, 0.3f, true), (true, 1f, 0.3f, true), (false, 0f, 0f, false)],
            bar.Elements.Take(4).Select(star => (star.starImage.Sprite == bar.on, star.glowImage.Alpha, star.glowRotateImage.Alpha,
                star.glowRotateImage.Transform.LocalEulerAngles.Z != 0)));
        Assert.False(bar.Elements[4].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Maps_are_listed_the_players_own_first_then_by_theme_then_by_name_as_written()
    {
        List<MapInfo> maps =
        [
            new() { name = "bay", theme = MapTheme.Beach, isOfficial = true },
            new() { name = "Cove", theme = MapTheme.Beach, isOfficial = true },
            new() { name = "Drift", theme = MapTheme.Winter },
            new() { name = "Alp", theme = MapTheme.Winter, isOfficial = true },
        ];
        maps.Sort(MapUIList.Sorter);
        // Drift is not official and leads despite its winter theme. Beach comes before Winter, so
        // Alp is last although its name sorts first. Capitals precede small letters when compared
        // as written, which puts Cove before bay.
        Assert.Equal(["Drift", "Cove", "bay", "Alp"], maps.Select(map => map.name));
    }

    [Fact]
    public void A_hold_pointer_says_so_and_a_mirrored_normal_one_hides_its_text_and_slides_the_other_way()
    {
        var hand = Kit.Box();
        var image = Kit.Box().Add(new Image());
        Kit.Text(out var caption);
        AnimationClip tap = new("tap", 1, (_, _) => { }), hold = new("hold", 1, (_, _) => { });
        var pointer = hand.Add(new TutorialPointer
        {
            image = image,
            actionText = caption,
            animation = hand.Add(new ClipPlayer()),
            tapAnim = tap,
            holdAnim = hold,
        });
        // An offset to the left mirrors the pointer, which is why the slide measured below goes to
        // the negative side.
        pointer.DetermineSpriteRotation(new Vector2(-20, 0));
        pointer.SetAction(PointerActionType.Hold);
        Assert.Equal((true, "hold".ToLsTag(), "hold"), (caption.SceneObject.ActiveSelf, caption.LocalizedText, pointer.animation.Current?.Name));

        pointer.SetAction(PointerActionType.Normal);
        host.Advance(0.5);
        Assert.False(caption.SceneObject.ActiveSelf);
        // The last argument is an int, so it is a number of decimal places and not a tolerance.
        Assert.Equal(-75, image.Transform.LocalPosition.X, 1);

        // The slide ends with the next gesture, and with the hand's disabling.
        Assert.True(pointer.animationTween.Exists());
        pointer.SetAction(PointerActionType.Tap);
        host.Step();
        Assert.False(pointer.animationTween.Exists());
        // The slide is started again so that the disabling, and not the tap before it, is what
        // ends it this time.
        pointer.SetAction(PointerActionType.Normal);
        hand.SetActive(false);
        host.Step();
        Assert.False(pointer.animationTween.Exists());
    }

    [Fact]
    public void The_lobby_pointer_sits_on_its_target_with_the_visual_of_its_side_and_hides_as_a_whole()
    {
        var target = Kit.Box(40, 40).Pin(Align.TopLeft, 30, -50);
        var hand = PointerWidgets.Pointer(out var pointer);
        Kit.Screen(CanvasOrder.Menu, Kit.Box(400, 400).Pin(Align.Center).WithChildren(target), hand.With(new CallToActionPointerView { pointer = pointer }, out var view));
        host.Step();
        // ActiveSelf ignores the parent, so this tells whether a visual was itself switched off
        // even while the whole hand is hidden.
        bool[] Sides() => [.. pointer.visuals.Select(visual => visual.rectangle.SceneObject.ActiveSelf)];

        view.DisplayPointer(new CallToActionPointerData(target.Rect(), Direction.Top));
        host.Step();
        Assert.True(hand.ActiveSelf);
        Assert.Equal([Direction.Top], pointer.visuals.Where(visual => visual.rectangle.SceneObject.ActiveSelf).Select(visual => visual.direction));
        // Both centres are compared in world space, since target and hand hang under different
        // parents.
        Assert.InRange(Vector3.Distance(target.Transform.Position, hand.Transform.Position), 0, 0.01f);

        // Hiding the view's pointer leaves its visuals as they were; the pointer's own hiding turns them off as well.
        var shown = Sides();
        view.HidePointer();
        Assert.False(hand.ActiveSelf);
        Assert.Equal(shown, Sides());
        // Direction.None still shows the hand but leaves each visual off, clearing the Top one
        // that the view's hiding had kept.
        view.DisplayPointer(new CallToActionPointerData(target.Rect(), Direction.None));
        Assert.Equal((true, false), (hand.ActiveSelf, Sides().Any(side => side)));
        pointer.Hide();
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_pointer_over_a_scroll_view_shows_the_direct_hand_in_sight_and_the_nearest_edge_out_of_it()
    {
        var target = Kit.Box(40, 40).Pin(Align.Center);
        Kit.Screen(CanvasOrder.Menu, Kit.Box(400, 400).Pin(Align.Center)
            .WithChildren(target, PointerWidgets.OverScroll(out var pointers, horizontal: true)));
        var (left, right) = (pointers.pointers[0], pointers.pointers[1]);
        host.Step();
        bool[] Shown() => [pointers.targetPointer.SceneObject.ActiveSelf, left.ActiveSelf, right.ActiveSelf];

        // Overlapping the view by one corner counts as in sight.
        target.Rect().AnchoredPosition = new(215, 215);
        host.Step();
        pointers.SetTarget(new Target(target.Rect(), Direction.Top));
        Assert.Equal([true, false, false], Shown());

        // Far to the right and level with the centre, so the right edge's pointer is the one that
        // must light up.
        target.Rect().AnchoredPosition = new(600, 0);
        host.Step();
        pointers.UpdatePointers();
        Assert.Equal([false, false, true], Shown());

        // After Hide, a target that is back in sight must not bring a pointer back, even when an
        // update is asked for.
        pointers.Hide();
        target.Rect().AnchoredPosition = Vector2.Zero;
        host.Step();
        pointers.UpdatePointers();
        Assert.Equal([false, false, false], Shown());
    }

    /// <summary>
    /// The least that the scroll pointers need of a call to action: where it is and from which side
    /// to point.
    /// </summary>
    private sealed record Target(RectTransform TargetRect, Direction Direction) : ICallToAction;

    /// <summary>
    /// The two halves tell the rounding apart: 49.5 goes up to 50 and 48.5 down to 48, where
    /// rounding halves up would give 49. The saved number and the text must agree.
    /// </summary>
    [Theory]
    [InlineData(49.5f, 50)]
    [InlineData(48.5f, 48)]
    [InlineData(61.2f, 61)]
    public void A_volume_slider_saves_its_value_rounded_halves_to_even(float value, int saved)
    {
        var volume = SettingWidgets.Volume("test-volume").Require<VolumeSettingInterface>();
        Assert.Equal("100", volume.valueText.Text);
        volume.slider.Value = value;
        Assert.Equal((saved, $"{saved}"), (Settings.LoadInt("test-volume", 0), volume.valueText.Text));
    }

    [Fact]
    public void The_emoji_wheel_picks_the_nearest_choice_and_sends_its_equipped_slot()
    {
        GameContent.Register();
        new UserSessionComponent().Load();
        // Zero marks an empty slot. The wheel shows the four others, so its choices 0 to 3 stand
        // for slots 0, 2, 3 and 5.
        UserSession.GetCurrent().Emojis = new() { emojis = [1001, 0, 1003, 1004, 0, 1006, 0, 0] };
        var sent = new List<int>();
        GameEvents.OnUIEmojiInput.AddListener(sent.Add);
        Kit.Screen(CanvasOrder.Menu, EmojiWidgets.Wheel(out var wheel).Pin(Align.Center));
        host.Step();
        var centre = wheel.RectTransform.WorldRect.Center;
        // At 44, 46, 134, 136 and 350 degrees.
        Vector2[] towards = [new(100, 96.6f), new(96.6f, 100), new(-69.5f, 71.9f), new(-71.9f, 69.5f), new(100, -17.6f)];
        // Four choices lie 90 degrees apart with the first at 0, so the borders are at 45 and 135
        // degrees. 350 wraps round to the first.
        Assert.Equal([0, 1, 1, 2, 0], towards.Select(offset => wheel.GetDirection(centre + offset)));

        wheel.clickButton.OnPointerDown(new PointerEventData());
        // The release is straight up, at 90 degrees, which is choice 1. What is sent is the slot
        // that this choice came from, 2, and not its place on the wheel.
        wheel.clickButton.OnPointerUp(new PointerEventData { Position = centre + new Vector2(0, 100) });
        Assert.Equal([2], sent);
        Assert.False(wheel.tweenInTransit);
    }

    [Fact]
    public void A_wheel_choice_grows_while_slid_to_and_a_new_press_on_it_does_not_grow_it_again()
    {
        GameContent.Register();
        new UserSessionComponent().Load();
        UserSession.GetCurrent().Emojis = new() { emojis = [1001, 0, 1003, 1004] };
        Kit.Screen(CanvasOrder.Menu, EmojiWidgets.Wheel(out var wheel).Pin(Align.Center));
        host.Step();
        var (centre, up, left) = (wheel.RectTransform.WorldRect.Center, new Vector2(0, 100), new Vector2(-100, 0));
        float[] Scales() => [.. wheel.emojiObjects.Select(choice => choice.LocalScale.X)];

        // The empty slot is left out, so the wheel has three choices.
        Assert.Equal(new ushort[] { 1001, 1003, 1004 }, wheel.emojis);
        wheel.clickButton.OnPointerDown(new PointerEventData { Position = centre });
        host.Advance(0.5);
        wheel.OnMovingPointer(centre + up);
        // Sliding up from the centre enlarges choice 1 to 1.5 and leaves its neighbours alone.
        Assert.Equal([1, 1.5f, 1], Scales());
        wheel.OnReleased(centre + up);

        wheel.clickButton.OnPointerDown(new PointerEventData { Position = centre });
        host.Advance(0.5);
        wheel.OnMovingPointer(centre + up);
        // The release did not forget choice 1. Moving to it again after a new press is no change
        // of choice and leaves it small; moving on to choice 2 is a change and enlarges that one.
        Assert.Equal([1, 1, 1], Scales());
        wheel.OnMovingPointer(centre + left);
        Assert.Equal([1, 1, 1.5f], Scales());
    }

    [Fact]
    public void A_press_and_drag_emoji_button_reports_moves_only_between_its_press_and_its_release()
    {
        var button = new SceneObject("button").Add(new EmojiSmartButton());
        var heard = new List<string>();
        (button.onPressed, button.onMoved, button.onReleased) =
            (() => heard.Add("pressed"), at => heard.Add($"moved {at.X}"), at => heard.Add($"released {at.X}"));

        // This drag comes before a press and the one at 4 comes after the release, so neither may
        // be reported. Both use the same call as the valid drag at 2.
        button.OnDrag(new PointerEventData { Position = new(1, 0) });
        button.OnPointerDown(new PointerEventData());
        Assert.True(button.isValidForMoveEvent);
        button.OnDrag(new PointerEventData { Position = new(2, 0) });
        button.OnPointerUp(new PointerEventData { Position = new(3, 0) });
        button.OnDrag(new PointerEventData { Position = new(4, 0) });
        Assert.Equal(["pressed", "moved 2", "released 3"], heard);
        Assert.False(button.isValidForMoveEvent);
    }

    [Fact]
    public void The_keyboard_emoji_picker_offers_the_equipped_slots_and_closes_on_a_pick_the_emoji_key_or_a_sent_emoji()
    {
        GameContent.Register();
        new UserSessionComponent().Load();
        UserSession.GetCurrent().Emojis = new() { emojis = [1001, 0, 1003] };
        var sent = new List<int>();
        GameEvents.OnUIEmojiInput.AddListener(sent.Add);
        var picker = Kit.Screen(CanvasOrder.Menu, Tamblor.Content.Match.HudControls.EmojiPicker()).GetInChildren<EmojiInputUI>()!;
        host.Step();
        var window = picker.openedEmojiWindow;
        // Unlike the wheel, the picker keeps the empty slots and fills up to eight. Buttons exist
        // only for slots that hold an emoji, and their Index is the slot, here 0 and 2.
        Assert.Equal(new ushort[] { 1001, 0, 1003, 0, 0, 0, 0, 0 }, picker.emojis);
        Assert.Equal([0, 2], window.GetAllInChildren<EmojiButton>().Select(choice => choice.Index));
        Assert.False(window.ActiveSelf);

        // The event works as a toggle: the first call opens the window and the second closes it.
        GameEvents.OnOpenEmojiEvent.Invoke();
        Assert.True(window.ActiveSelf);
        GameEvents.OnOpenEmojiEvent.Invoke();
        Assert.False(window.ActiveSelf);
        picker.openEmojiButton.onClick!();
        // An emoji sent from elsewhere closes the window without the picker sending one of its
        // own, so the list of sent slots holds the later pick alone.
        GameEvents.OnEmojiSent.Invoke();
        Assert.False(window.ActiveSelf);
        picker.openEmojiButton.onClick!();
        window.GetAllInChildren<EmojiButton>()[1].OnClick!(2);
        Assert.Equal([2], sent);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void The_match_clock_keeps_its_part_second_and_shows_each_whole_second_once()
    {
        // The match's events replay their history to a new subscriber: a stage of another test would start the clock.
        GameEvents.Init();
        var clock = Kit.Box().WithChildren(Kit.Text(out var time, TextLook.Small).Verbatim());
        clock.With(new GameTimer { holder = clock.Rect(), timerText = time });
        Kit.Screen(CanvasOrder.Menu, clock);
        GameEvents.OnGameCommit.Invoke([], clear: false);
        // 100 less 4.3 leaves 95.7, and the first text is 1:36, or 96 seconds: the part second is
        // rounded away from the text but must not be lost to the clock.
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Common.Game.Stage.Intro, 4.3f, 100), clear: false);
        var shown = new List<string> { time.Text };
        for (int second = 0; second < 3; second++)
        {
            // The first wait is 1.8 seconds and the others one second, so the readings fall inside
            // a second and not at its edge. Each must be one lower than the last, with none
            // skipped or repeated.
            host.Advance(second == 0 ? 1.8 : 1);
            shown.Add(time.Text);
        }

        Assert.Equal(["1:36", "1:35", "1:34", "1:33"], shown);
    }

    [Fact]
    public void Speed_lines_go_under_the_match_camera_for_the_fall_and_hide_when_it_ends()
    {
        GameEvents.Init();
        var camera = new SceneObject("camera").Add(new Camera());
        GlobalEvents.RegisterPublisher(EventConstants.Game.GET_CAMERA, () => camera);
        var lines = Particles.Twinkles.Emitter(out var particle).Add(new BattleRoyaleSpeedLineEffect { particle = particle });
        try
        {
            GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Common.Game.Stage.Opening, 0, 0), clear: false);
            Assert.Equal((camera.Transform, true), (lines.Transform.Parent, particle.SceneObject.ActiveSelf));
            GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Common.Game.Stage.Opening + 1, 0, 0), clear: false);
            // The end of the fall turns the particles off but leaves the effect attached to the
            // camera.
            Assert.Equal((camera.Transform, false), (lines.Transform.Parent, particle.SceneObject.ActiveSelf));
        }
        finally
        {
            // The publisher lives on the static bus and this class does not reset it, so it is
            // cleared even when an assertion fails.
            GlobalEvents.ClearPublisher(EventConstants.Game.GET_CAMERA);
        }
    }

    /// <summary>
    /// The gusts blow at 0 and 2 seconds. At 4 the first one's calm, begun at 3, is a second old
    /// and the wind is already falling. The second calm begins at 5, and by 15 the wind is back at
    /// 150.
    /// </summary>
    [Fact]
    public void Each_gust_calms_three_seconds_after_it_blows_and_a_later_one_starts_the_calm_afresh()
    {
        var snow = Particles.Twinkles.Emitter(out var flakes).Add(new SnowFalling());
        host.Step();
        var wind = snow.SceneObject.Add(new WindLobby { snow = snow, particleNormal = flakes, particleAgressive = flakes });
        wind.PlayNormal();
        host.Advance(2);
        wind.PlayNormal();
        host.Advance(2);
        Assert.Equal(285, flakes.Wind.X, tolerance: 2f);
        host.Advance(11);
        Assert.Equal(150, flakes.Wind.X, tolerance: 2f);
        wind.PlayAggressive();
        // Read without a frame in between: an aggressive gust does not change the wind within the
        // call itself.
        Assert.Equal(150, flakes.Wind.X, tolerance: 2f);
    }

    [Fact]
    public void A_gust_still_calms_the_snow_when_its_wind_is_gone_before_the_calm_begins()
    {
        var snow = Particles.Twinkles.Emitter(out var flakes).Add(new SnowFalling());
        host.Step();
        // The wind sits on a box of its own, so destroying it leaves the snow and its flakes
        // alive.
        var wind = Kit.Box().Add(new WindLobby { snow = snow, particleNormal = flakes, particleAgressive = flakes });
        wind.DisruptSnow();
        host.Advance(1);
        // One second after the gust, so the calm due at three seconds has not begun. It must not
        // depend on the destroyed component.
        wind.SceneObject.DestroyNow();
        host.Advance(12);
        Assert.Equal(150, flakes.Wind.X, tolerance: 2f);
    }

    [Fact]
    public void A_composite_is_rebound_part_by_part_and_a_taken_key_leaves_the_players_own()
    {
        var move = new InputAction("move")
            .AddComposite(CompositeMode.Digital, "<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        _ = new InputActionMap("Game", move, new InputAction("bomb").AddBinding("<Keyboard>/e"));
        // The composite itself is binding 0 and its parts are 1 to 4, so this changes the part for
        // A and gives the player a choice of their own to lose.
        move.ApplyBindingOverride(3, "<Keyboard>/j");
        var row = Kit.Box().Add(new RebindView { actionReference = move, bindingId = move.Bindings[0].Id.ToString() });

        row.StartInteractiveRebind();
        foreach (var key in new[] { Key.I, Key.I, Key.K, Key.E, Key.Escape })
        {
            RawInput.QueueKey(key, down: true);
            RawInput.QueueKey(key, down: false);
            host.Advance(0.1);
        }

        Assert.Null(row.ongoingRebind);
        Assert.Equal("ikjd", string.Concat(move.Bindings.Skip(1).Select(part => part.EffectivePath[^1])));
        row.ResetToDefault();
        Assert.All(move.Bindings, part => Assert.Null(part.OverridePath));
    }

    [Fact]
    public void A_row_reports_an_id_that_names_no_binding_by_its_guid_and_a_reset_of_a_composite_clears_its_parts_alone()
    {
        var move = new InputAction("move")
            .AddComposite(CompositeMode.Digital, "<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        _ = new InputActionMap("Game", move);
        var row = Kit.Box().Add(new RebindView { actionReference = move, bindingId = move.Bindings[0].Id.ToString() });
        // An override on the composite itself, index 0, is not one of its parts and outlives the
        // reset, while the one on part 2 is cleared.
        move.ApplyBindingOverride(0, "<Keyboard>/q");
        move.ApplyBindingOverride(2, "<Keyboard>/k");
        row.ResetToDefault();
        Assert.Equal(["<Keyboard>/q", null, null, null, null], move.Bindings.Select(binding => binding.OverridePath));

        List<string> logged = [];
        void Log(LogEntry entry) => logged.Add($"{entry.Severity} {entry.Message}");
        GameLog.Written += Log;
        try
        {
            var stranger = Guid.NewGuid();
            // Format B with capitals and braces still parses as a GUID, and the log names it in
            // plain lower-case form. Text that does not parse is quoted as it was given.
            foreach (var id in new[] { stranger.ToString("B").ToUpperInvariant(), "not-a-guid" })
            {
                row.bindingId = id;
                row.StartInteractiveRebind();
            }

            Assert.Equal(
                [$"Error Cannot find binding with ID '{stranger}' on 'Game/move'", "Error Cannot find binding with ID 'not-a-guid' on 'Game/move'"],
                logged);
            Assert.Null(row.ongoingRebind);
        }
        finally
        {
            // Written is static, so the handler is taken off even when an assertion fails.
            GameLog.Written -= Log;
        }
    }

    [Fact]
    public void A_row_shows_its_binding_with_its_options_and_only_under_the_id_written_in_its_canonical_form()
    {
        var bomb = new InputAction("bomb").AddBinding("<Keyboard>/e");
        var row = Kit.Box().InColumn(Kit.Text(out var label))
            .Add(new RebindView { actionReference = bomb, bindingText = label, bindingId = bomb.Bindings[0].Id.ToString() });
        // No frame is run in this test: the label follows the override, the options and the id as
        // soon as each of them changes.
        bomb.ApplyBindingOverride(0, "<Keyboard>/r");
        Assert.Equal("R", label.LocalizedText);
        row.displayStringOptions = DisplayStringOptions.IgnoreBindingOverrides;
        Assert.Equal("E", label.LocalizedText);
        // Still the same GUID, but the label looks the id up as text, so capitals find no binding
        // and the label goes empty.
        row.bindingId = row.bindingId.ToUpperInvariant();
        Assert.Equal("", label.LocalizedText);
    }

    /// <summary>
    /// The readings fall at 0.25, 3.25, 3.75 and 4.25 seconds: halfway through the fade in, within
    /// the hold that lasts until 3.5, during the fade out, and past its end at 4. The callback must
    /// not come before that end.
    /// </summary>
    [Fact]
    public void A_notice_line_fades_in_for_half_a_second_holds_three_and_fades_out_keeping_its_colour()
    {
        var box = Kit.Box().InColumn(Kit.Text(out var label));
        label.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        var line = box.Add(new PopupElement { text = label, image = box.Add(new Image()) });
        var done = 0;
        line.Display(_ => done++);
        host.Advance(0.25);
        Assert.InRange(line.text.Alpha, 0.4f, 0.6f);
        host.Advance(3);
        Assert.Equal((1f, 1f), (line.text.Alpha, line.image.Alpha));
        host.Advance(0.5);
        Assert.Equal(0, done);
        host.Advance(0.5);
        Assert.Equal((1, 0f), (done, line.text.Alpha));
        Assert.Equal((0.2f, 0.4f, 0.6f), (line.text.Color.R, line.text.Color.G, line.text.Color.B));
    }

    /// <summary>
    /// 120 frames are exactly two seconds and still count as a click, while one more does not. The
    /// drag and the right button fail even at six frames, where the time alone would pass.
    /// </summary>
    [Theory]
    [InlineData(120, false, MouseButton.Left, 1)]
    [InlineData(121, false, MouseButton.Left, 0)]
    [InlineData(6, true, MouseButton.Left, 0)]
    [InlineData(6, false, MouseButton.Right, 0)]
    public void A_button_clicks_on_a_primary_press_of_at_most_two_seconds_that_is_no_drag(
        int heldFrames, bool dragging, MouseButton button, int expected)
    {
        var clicks = 0;
        var smart = Kit.Box(100, 100).Add(new SmartButton { sound = false });
        smart.onClick += () => clicks++;
        smart.OnPointerDown(new PointerEventData { Button = button });
        host.Step(heldFrames);
        smart.OnPointerUp(new PointerEventData { Button = button, Dragging = dragging });
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_tap_too_short_for_the_press_to_show_still_shrinks_an_animated_button_before_it_springs_back()
    {
        var button = Kit.Box(100, 100).Add(new AnimatedSmartButton { sound = false });
        button.OnPointerDown(new PointerEventData());
        // The button is held for a single frame, less than the shrink needs. Three frames after
        // the release it must still get down to about 0.9, and four more bring it back to full
        // size.
        host.Step(1);
        button.OnPointerUp(new PointerEventData());
        host.Step(3);
        Assert.InRange(button.Visuals.LocalScale.X, 0.9f, 0.92f);
        host.Step(4);
        Assert.Equal(1, button.Visuals.LocalScale.X, 4);
    }

    /// <summary>
    /// NaN fails every comparison, so plain clamping would let it through to the anchor; here it
    /// becomes 0. The anchor's Y must stay 1 whatever is asked.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void A_bar_keeps_its_fill_within_nought_and_one_and_moves_only_the_right_anchor(float asked, float kept)
    {
        var bar = Kit.Box(100, 10).Add(new SmartSlider());
        bar.SetFill(asked);
        Assert.Equal((kept, new Vector2(kept, 1)), (bar.Value, bar.SliderRect.AnchorMax));
    }

    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(3, true, "3")]
    public void A_tab_shows_its_count_and_its_badge_only_above_zero(int count, bool badge, string shown)
    {
        var box = Kit.Box().InColumn(Kit.Text(out var label), Kit.Box().With(new Image(), out var dot));
        var tab = box.Add(new TabElement { notificationText = label, notificationImage = dot });
        tab.Display(new TabData("tab", count));
        Assert.Equal((shown, badge), (label.Text, dot.SceneObject.ActiveSelf));
        // Selecting the tab must not switch on the badge that a count of zero left off.
        tab.SetSelected(true);
        Assert.Equal(badge, dot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_group_leaves_only_the_clicked_element_selected_until_it_lets_one_go()
    {
        var group = Kit.Box().Add(new SelectableElementGroup());
        var elements = Enumerable.Range(0, 3)
            .Select(_ => Kit.Box().Add(new SelectableElement { parent = group, highlighter = Kit.Box() }))
            .ToArray();
        var selections = 0;
        elements[1].onSelection += _ => selections++;
        // The elements get this frame to join the group named in parent before anything is
        // selected.
        host.Step(1);
        elements[0].Select();
        elements[1].OnPointerClick(new PointerEventData());
        // A click on the element already selected raises the event again, so two clicks make two
        // selections although the state does not change.
        elements[1].OnPointerClick(new PointerEventData());
        Assert.Equal([false, true, false], elements.Select(element => element.IsSelected));
        Assert.Equal((2, true), (selections, elements[1].highlighter.ActiveSelf));

        // Element 2 leaves the group, so selecting it no longer deselects element 1, and both end
        // up selected.
        group.Unset(elements[2]);
        elements[2].Select();
        Assert.Equal([false, true, true], elements.Select(element => element.IsSelected));

        elements[0].SetValue("rank", 3);
        // A stored int asked for as a string gives null, and a key that was not stored gives the
        // type's default. Neither throws.
        Assert.Equal((3, null, 0), (elements[0].GetValue<int>("rank"), elements[0].GetValue<string>("rank"), elements[0].GetValue<int>("none")));
    }

    [Fact]
    public void A_selectable_element_keeps_its_rectangle_from_when_it_first_becomes_active_even_without_a_group()
    {
        var element = Kit.Box().Add(new SelectableElement { highlighter = Kit.Box() });
        // The lower-case field is filled at activation, unlike the RectTransform property, and is
        // therefore still null before the first frame.
        Assert.Null(element.rectTransform);
        host.Step(1);
        Assert.Same(element.RectTransform, element.rectTransform);
    }

    [Fact]
    public void A_rarity_out_of_range_shows_white_or_the_common_sprite_and_a_missing_suffixed_sprite_gives_way_to_the_own_one()
    {
        var box = Kit.Box().With(new Image(), out var image);
        var tint = box.Add(new RarityColorSwitcher { image = image, commonColor = Color.Black });
        // 7 is no defined rarity and turns the image white, whereas None takes the common colour.
        tint.Set((Rarity)7);
        Assert.Equal(Color.White, image.Color);
        tint.Set(Rarity.None);
        Assert.Equal(Color.Black, image.Color);

        var (common, epic) = (Sprite.FromTexture(Texture.OnFirstSight(8, 8, _ => { })), Sprite.FromTexture(Texture.OnFirstSight(8, 8, _ => { })));
        var sprites = box.Add(new RaritySpriteSwitcher { image = image, common = common, epic = epic, suffix = "no-such-frame" });
        // No sprite is registered for this rarity with the suffix, so the switcher falls back on
        // its own epic one.
        sprites.Set(Rarity.Epic);
        Assert.Same(epic, image.Sprite);
        sprites.Set((Rarity)7);
        Assert.Same(common, image.Sprite);
        // A known rarity whose sprite was not set gives null and does not fall back on the common
        // one, as the undefined 7 does.
        sprites.Set(Rarity.Rare);
        Assert.Null(image.Sprite);

        var rays = EffectWidgets.Rays(out _).Require<RarityParticleMaterialSwitcher>();
        rays.Set(Rarity.Hyper);
        Assert.Same(rays.hyper, rays.particle.SharedMaterial);
        // The particle switcher is stricter than the two others: an undefined rarity throws and
        // names its parameter instead of showing a default.
        Assert.Equal("rarity", Assert.Throws<ArgumentOutOfRangeException>(() => rays.Set((Rarity)6)).ParamName);
    }

    [Fact]
    public void A_gradient_switcher_takes_the_first_entry_of_a_rarity_or_white_and_a_state_dot_shows_offline_for_an_unknown_state()
    {
        var box = Kit.Box().With(new Image(), out var image);
        var (first, second) = (new Gradient((0, Color.Black)), new Gradient((0, Color.Red)));
        var gradient = box.Add(new GraphicGradient());
        // Epic is listed twice, and the first entry wins together with its offset of 0.5. For
        // Rare, which is missing, both gradient and offset are reset to white and 0.
        var switcher = box.Add(new GradientRaritySwitcher { graphicGradient = gradient, gradients = [new(Rarity.Epic, first, 0.5f), new(Rarity.Epic, second)] });
        switcher.Set(Rarity.Epic);
        Assert.Equal((first, 0.5f), (gradient.gradient, gradient.offset));
        switcher.Set(Rarity.Rare);
        Assert.Equal((Color.White, 0f), (gradient.gradient.Evaluate(0.5f), gradient.offset));

        var sprites = Enumerable.Range(0, 5).Select(_ => Sprite.FromTexture(Texture.OnFirstSight(8, 8, _ => { }))).ToArray();
        var dot = box.Add(new UserStateSpriteSwitcher
        {
            image = image,
            offline = sprites[0],
            idle = sprites[1],
            readyChecking = sprites[2],
            matchmaking = sprites[3],
            inGame = sprites[4],
        });
        // States 0 to 4 pick the sprite of the same index. Round 5 stands for the undefined state
        // 9 and must end on sprite 0, offline.
        Assert.All(Enumerable.Range(0, 6), state =>
        {
            dot.Set((UserState)(state == 5 ? 9 : state));
            Assert.Same(sprites[state == 5 ? 0 : state], image.Sprite);
        });
    }

    [Fact]
    public void A_state_button_that_does_not_fire_starts_inactive_ignores_hover_and_shows_normal_once_released()
    {
        var box = Kit.Box(100, 100).With(new Image(), out var image);
        var button = box.Add(new StateAnimatedSmartButton
        {
            image = image,
            fire = false,
            sound = false,
            normalSprite = "account-card",
            inactiveSprite = "account-letter",
            inactivePressedSprite = "account-safe",
            selectedSprite = "no-such-sprite",
        });
        host.Step(1);
        // Turns the sprite on show into a word by looking the names up again, which makes a failed
        // comparison readable.
        string Shown() => SpriteDatabase.GetSprite("account-card") == image.Sprite ? "normal"
            : SpriteDatabase.GetSprite("account-letter") == image.Sprite ? "inactive"
            : SpriteDatabase.GetSprite("account-safe") == image.Sprite ? "inactive pressed" : "other";

        Assert.Equal((StateAnimatedSmartButton.State.Inactive, "inactive"), (button.ButtonState, Shown()));
        // While fire is false, hovering does not select the button. A press changes the picture,
        // and the release moves it from Inactive to Normal.
        button.OnPointerEnter(new PointerEventData());
        Assert.Equal(StateAnimatedSmartButton.State.Inactive, button.ButtonState);
        button.OnPointerDown(new PointerEventData());
        Assert.Equal("inactive pressed", Shown());
        button.OnPointerUp(new PointerEventData());
        Assert.Equal((StateAnimatedSmartButton.State.Normal, "normal"), (button.ButtonState, Shown()));

        // A name that the sprites do not know keeps the one on show.
        button.fire = true;
        button.OnPointerEnter(new PointerEventData());
        Assert.Equal((StateAnimatedSmartButton.State.Selected, "normal"), (button.ButtonState, Shown()));
    }

    [Fact]
    public void A_press_that_leaves_the_button_is_cancelled()
    {
        var clicks = 0;
        var smart = Kit.Box(100, 100).Add(new SmartButton { sound = false });
        smart.onClick += () => clicks++;
        smart.OnPointerDown(new PointerEventData());
        // Leaving cancels the press for good: the release that follows completes no click,
        // although it carries the primary button and comes at once.
        smart.OnPointerExit(new PointerEventData());
        smart.OnPointerUp(new PointerEventData());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_star_that_goes_away_loses_its_glow_and_its_pulse()
    {
        var row = ProgressWidgets.Stars(out var bar);
        bar.Display(5, 5, showMysteryAtZero: false);
        host.Step();
        var star = bar.Elements[0];
        Assert.Equal((1f, 1f, true), (star.glowImage.Alpha, star.glowRotateImage.Alpha, star.scaleElement.shouldAnimate));

        // No frame runs after the row goes inactive, so the glow and the pulse are cleared by the
        // deactivation itself and cannot reappear when the row is shown again.
        row.SetActive(false);
        Assert.Equal((0f, 0f, false), (star.glowImage.Alpha, star.glowRotateImage.Alpha, star.scaleElement.shouldAnimate));
    }

    /// <summary>
    /// The text shows the amount as given, so 15 reads 15/10 and −2 reads −2/10, while the fill
    /// stays within 0 and 1. An empty range, 3 to 3, counts as full and avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 0.5f)]
    [InlineData(15, 0, 10, 1f)]
    [InlineData(-2, 0, 10, 0f)]
    [InlineData(3, 3, 3, 1f)]
    public void A_progress_bar_writes_the_count_out_of_the_maximum_and_fills_its_share(int amount, int min, int max, float fill)
    {
        var bar = Bar();
        bar.Set(amount, min, max);
        Assert.Equal(($"{amount}/{max}", fill), (bar.txtProgress.Text, bar.progress.AnchorMax.X));
    }

    [Fact]
    public void An_increase_that_interrupts_another_goes_on_from_where_that_would_have_ended()
    {
        var bar = Bar();
        bar.Set(0, 0, 20);
        bar.IncreaseBy(10);
        host.Advance(0.5);
        Assert.InRange(int.Parse(bar.txtProgress.Text.Split('/')[0], CultureInfo.InvariantCulture), 1, 9);
        // Interrupted somewhere between 1 and 9, the bar counts the first 10 as reached and goes
        // on to 14, which fills 14 / 20 = 0.7. Adding to the number on show would end lower.
        bar.IncreaseBy(4);
        Assert.Equal(4, bar.ToIncrease);
        host.Advance(1.1);
        Assert.Equal(("14/20", 0.7f, 0), (bar.txtProgress.Text, bar.progress.AnchorMax.X, bar.ToIncrease));
    }

    /// <summary>
    /// Three of four glow with rays at 0.3, and five of five with rays at 1. Zero shows a mystery
    /// star or a row of unlit ones, depending on the flag.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, "X....", "")]
    [InlineData(0, 5, false, "ooooo", "")]
    [InlineData(3, 4, false, "***o.", "1/0.3/1,1/0.3/1,1/0.3/1")]
    [InlineData(5, 5, false, "*****", "1/1/1,1/1/1,1/1/1,1/1/1,1/1/1")]
    public void A_star_row_lights_its_count_at_the_glow_of_that_level(int count, int max, bool mystery, string shown, string lit)
    {
        ProgressWidgets.Stars(out var bar);
        host.Step();
        bar.Display(count, max, mystery);

        // One character for each star: a dot for an inactive one, an asterisk for a lit one, X for
        // the first while the question mark is on, and o for an unlit one.
        var stars = bar.Elements.Select(star => !star.SceneObject.ActiveSelf ? '.'
            : star.starImage.Sprite == bar.on ? '*' : bar.questionMark.ActiveSelf && star == bar.Elements[0] ? 'X' : 'o');
        Assert.Equal(shown, string.Concat(stars));
        Assert.Equal(lit, string.Join(",", bar.Elements.Where(star => star.starImage.Sprite == bar.on && star.SceneObject.ActiveSelf)
            .Select(star => FormattableString.Invariant($"{star.glowImage.Alpha}/{star.glowRotateImage.Alpha}/{(star.rotateElement.playOnAwake ? 1 : 0)}"))));
    }

    [Theory]
    [InlineData(true, "left the Team!", 172, 255, 121)]
    [InlineData(false, "join the Team!", 255, 94, 76)]
    public void A_party_toast_slides_in_says_who_came_or_went_and_slides_back(bool hasLeft, string said, byte r, byte g, byte b)
    {
        Kit.Text(out var name);
        Kit.Text(out var description);
        var rect = Kit.Box(300, 80).Rect();
        var toast = rect.SceneObject.Add(new LobbyTeamNotification
        {
            rect = rect,
            usernameText = name,
            descriptionText = description,
            inCurve = Curve.Linear((0, 0), (1, 1)),
            outCurve = Curve.Linear((0, 0), (1, 1)),
        });
        toast.Display("Ann", hasLeft);
        // Enough for the slide in, which ends at −315. The three seconds that follow cover both
        // the stay and the way back to 30.
        host.Advance(0.6);
        Assert.Equal(("Ann", said, Color.FromBytes(r, g, b), -315f), (name.Text, description.Text, description.Color, rect.AnchoredPosition.X));
        host.Advance(3);
        Assert.Equal(30f, rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Hours are divided by 24 and cut to whole days: 23 gives 0, 30 gives 1 and 50 gives 2.
    /// Calendar dates play no part, and a post dated five hours ahead still counts as today.
    /// </summary>
    [Theory]
    [InlineData(-5, "today")]
    [InlineData(23, "today")]
    [InlineData(30, "yesterday")]
    [InlineData(50, "days-ago", 2)]
    public void A_news_card_dates_its_post_by_whole_days(double hoursAgo, string key, int days = 0)
    {
        var card = Kit.Box().WithChildren(Kit.Text(out var date), Kit.Text(out var title)).Add(new NewsElement
        {
            newsImage = Kit.Box().Add(new RawImage()),
            date = date,
            title = title,
        });
        card.Display(new NewsPost { date = Time.UtcNow.AddHours(-hoursAgo) });
        var expected = $"<ls>news-element-{key}</ls>";
        // Only the key for several days takes a variable, so the number is filled in just for the
        // row that gives one.
        Assert.Equal(days > 0 ? expected.LocalizeVariable(days) : expected, card.date.LocalizedText);
    }

    [Fact]
    public void An_event_description_shows_the_modifier_and_the_note_only_when_the_event_has_them_and_heads_itself_with_the_mode()
    {
        GameContent.Register();
        // The database is registered under its key before Init, and the mode icons compared below
        // are read from it.
        AssetDB.RegisterAsset(GameModeDatabase.Key, AssetCatalog.Require<GameModeDatabase>(GameModeDatabase.Key));
        GameModeDatabase.Init();
        SmartText Line()
        {
            Kit.Text(out var line);
            return line;
        }

        Image Picture() => Kit.Box().Add(new Image());
        var popup = Kit.Box().Add(new GameEventDescriptionPopup
        {
            mainObjectiveDescription = Line(),
            numberOfPlayersDescription = Line(),
            roundTimeDescription = Line(),
            numberOfRoundsDescription = Line(),
            numberOfTeamsDescription = Line(),
            additionalDescription = Line(),
            headerText = Line(),
            cornerIcon = Picture(),
            buffedEventCornerIcon = Picture(),
            buffedEventIconBox = Picture(),
            additionalDescriptionBox = Kit.Box(),
        });
        var speed = SpriteDatabase.GetSprite("icon-speed");
        // Joins the five things that depend on the event into one line, so that each display can
        // be compared as a whole.
        string Shown() => $"{popup.buffedEventCornerIcon.Enabled} {popup.buffedEventIconBox.Sprite == speed} "
            + $"{popup.additionalDescriptionBox.ActiveSelf} {popup.headerText.LocalizedText} {popup.mainObjectiveDescription.LocalizedText}";

        popup.Display(new GameEventDescriptionData(GameMode.TeamDeathMatch, "goal", "", "", "", "", "note", "icon-team", "icon-speed"));
        Assert.Equal($"True True True {GameMode.TeamDeathMatch.LocalizedName()} goal", Shown());
        Assert.Same(speed, popup.buffedEventCornerIcon.Sprite);
        Assert.Same(GameModeDatabase.Get(GameMode.TeamDeathMatch).icon, popup.cornerIcon.Sprite);

        // Without a modifier the box keeps the picture that it had.
        popup.Display(new GameEventDescriptionData(GameMode.Showdown, "<ls>gamemode-teamdeathmatch</ls>", "", "", "", "", "", "", ""));
        Assert.Equal($"False True False {GameMode.Showdown.LocalizedName()} <ls>gamemode-teamdeathmatch</ls>", Shown());
        Assert.Same(GameModeDatabase.Get(GameMode.Showdown).icon, popup.cornerIcon.Sprite);
    }

    /// <summary>
    /// Localization is off for this text, so the countdown can be read back exactly as it was
    /// written.
    /// </summary>
    private static RemainingTimeElement Countdown() =>
        Kit.Box().With(new SmartText { localize = false }, out var text).Add(new RemainingTimeElement { timerText = text });

    /// <summary>
    /// The progress rect has nothing of its own to draw: the tests read the filled share from its
    /// right anchor.
    /// </summary>
    private static ProgressBar Bar()
    {
        Kit.Text(out var label);
        var box = Kit.Box(200, 20);
        return box.Add(new ProgressBar { imgIcon = box.Add(new Image()), txtProgress = label, progress = Kit.Box().Rect() });
    }
}
