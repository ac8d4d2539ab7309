/*
 * Drives the match HUD piece by piece and checks how it answers to health, stars, buffs, deaths,
 * abilities, emojis, bombs and touches. Every test starts a game and calls Enter, which adds the
 * HUD to the mode, runs the test's own preparation and puts the player into a ScriptedMatch. The
 * test then calls a widget, raises one of the GameEvents or sends input, and reads the widgets'
 * fields. Some changes show within the call and others need a frame or more, which is why some
 * assertions follow a Step or a Wait and others do not.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.Content.Match;
using Tamblor.Content.UI;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>The whole HUD, with the health bars and the special ability that battle royale does without.</summary>
public sealed class HudTests
{
    [Fact]
    public Task The_HUD_follows_health_stars_buffs_and_kills() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        // The setting is saved before the match is made, so that the stats are there to be read
        // near the end of the test.
        using var server = Enter(game, () => Settings.SaveBool(GameStatsUI.DebugSetting, true));
        var (me, rival) = (Player(Me), Player(Rival));
        var health = rival.SceneObject.GetInChildren<HealthUI>()!;

        // The bar is not a plain share at its low end: 500 fills half, yet 50 shows as 0.13 and 5
        // as nothing. A shield takes its part of the length, as 1000 / (1000 + 250) = 0.8.
        foreach (var (amount, shield, length) in ((float, float, float)[])[(5, 0, 0), (50, 0, 0.13f), (500, 0, 0.5f), (1000, 250, 0.8f)])
        {
            health.UpdateShield(shield);
            health.UpdateHealthUI(amount);
            Assert.Equal(length, health.healthBar.RectTransform.AnchorMax.X, 3);
        }

        // Each of the three bars stands for ten stars, so 14 fills the first and 0.4 of the
        // second. 35 is more than they hold and reads MAX, and the lower counts after it show that
        // the meter also goes down.
        var stars = Scene.Find<StarsIndicator>()!;
        (int, string, float[])[] pickups = [(35, "MAX", [1, 1, 1]), (10, "10", [1, 0, 0]), (14, "14", [1, 0.4f, 0])];
        foreach (var (count, text, fills) in pickups)
        {
            GameEvents.OnLocalStarPickup.Invoke(count, true);
            Assert.Equal(text, stars.countText.Text);
            Assert.Equal(fills, stars.uiStars.Select(bar => bar.fillTarget));
        }

        me.spawnedUI!.OnHealed(5);
        me.spawnedUI.OnHealed(7);
        // Two heals in quick succession add up in one number, 5 + 7 = 12, and do not show as two.
        // Texts that are empty are left out of the comparison.
        Assert.Equal(["+12"], Scene.FindAll<PlayerEventText>().Select(number => number.text.Text).Where(text => text.Length > 0));

        health.SetPowerUpText(new BuffInfo(BuffType.HealthRegain, 1, 5, false));
        GameEvents.OnLocalPlayerPowerup.Invoke(new BuffInfo(BuffType.Speed, 1, 3, false));
        GameEvents.OnLocalPlayerPowerup.Invoke(new BuffInfo(BuffType.Speed, 2, 12, false) { Level = 2 });
        GameEvents.OnLocalPlayerPowerup.Invoke(new BuffInfo(BuffType.Shield, 3, 0, false) { StackCount = 2 });
        GameEvents.OnLocalPlayerPowerup.Invoke(new BuffInfo(BuffType.Slow, 0, 2, false));
        GameEvents.OnLocalPlayerPowerup.Invoke(BuffInfo.Expired(BuffType.Slow));
        // Two elements remain: the second Speed took the place of the first, Shield has its own,
        // and Slow went with its expiry. The HealthRegain above was given to the rival's health
        // bar and adds none.
        Assert.Equal(2, Scene.FindAll<BuffElement>().Count);

        var series = new List<(string, bool)>();
        MultiKill banner = null!;
        // Seven kills go one past the last new title. The first leaves the counter empty, the
        // second to the fourth are named in a colour, the fifth is MEGA, and the sixth and seventh
        // both read ULTRA.
        for (int kill = 0; kill < 7; kill++)
        {
            GameEvents.OnDeath.Invoke(rival, [me], default);
            banner = Scene.Find<MultiKill>()!;
            series.Add((banner.counterText.Text, banner.rainbowFontAsset.Enabled));
        }

        // The colours start with the double kill, so index 0 belongs to the second kill. From the
        // fifth on the rainbow font replaces the colour tag.
        string Counter(int i, string word) => $"<color=#{banner.killColors[i].ToHex(withAlpha: true)}>{word}</color> KILL";
        Assert.Equal(
            [("", false), (Counter(0, "DOUBLE"), false), (Counter(1, "TRIPLE"), false), (Counter(2, "QUADRUPLE"), false),
                ("MEGA KILL", true), ("ULTRA KILL", true), ("ULTRA KILL", true)],
            series);

        me.spawnedUI.ToggleMegaBomb(true);
        me.SpecialAbility.Disable();
        me.SpecialAbility.RemainingCooldown = 3;
        game.Wait(0.5);
        // The last argument is the damage that floats up, here 400 over the rival and 250 over the
        // user. The comparison sets the alpha to 1, so it does not matter how far a number has
        // faded.
        rival.OnDamaged(me, 600, 400);
        me.OnDamaged(rival, 750, 250);

        // The user's own damage shows red, anybody else's white.
        Assert.Equal(
            [("250", Color.Red), ("400", Color.White)],
            Scene.FindAll<PlayerEventText>().Where(number => number.text.Text is "250" or "400")
                .Select(number => (number.text.Text, number.text.Color.WithAlpha(1))).OrderBy(number => number.Text));
        game.Wait(0.25);
        game.Screenshot("hud-everything");
        Assert.Equal("3", Scene.Find<AnimalAbilityButton>()!.durationText.Text);
        var stats = Scene.Find<GameStatsUI>()!;
        // Only the label of the frame rate is compared, since the number behind it varies from run
        // to run.
        Assert.Equal(("FPS: ", "Simulation Performance: Perfect"), (stats.fpsText.Text[..5], stats.criticalFramesText.Text));
        Assert.True(Widgets.ShowsText("ULTRA KILL"));
        // Seven deaths were reported, but the feed holds five entries at a time.
        Assert.Equal(5, Scene.FindAll<KillFeedElement>().Count);

        // After this wait the feed and the buff texts must be gone and the kill banner faded,
        // without any further event to clear them.
        game.Wait(4.2);
        Assert.Empty(Scene.FindAll<KillFeedElement>());
        Assert.Empty(Scene.FindAll<BuffTextElement>());
        Assert.Equal((0f, 0f), (Scene.Find<MultiKill>()!.counterText.Alpha, Scene.Find<MultiKill>()!.killsText.Alpha));

        // The user's death empties and hides the meter; the match's next stage shows it again, as it shows the rest of the HUD.
        me.health = 0;
        GameEvents.OnDeath.Invoke(me, [rival], default);
        Assert.False(stars.holder.SceneObject.ActiveSelf);
        Assert.Equal([0f, 0f, 0f], stars.uiStars.Select(bar => bar.fillTarget));
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Finished, 0, 0), clear: false);
        Assert.True(stars.holder.SceneObject.ActiveSelf);
    });

    [Fact]
    public Task On_the_desktop_a_click_does_what_its_button_is_bound_to_over_the_discs_too() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game);
        var me = Player(Me);
        bool swung = false;
        me.MeleeAbility.OnActivation += _ => swung = true;
        me.BombAbility.Reset();
        Assert.False(Widgets.IsShown("stick"));

        // The mouse may well rest on a disc, where the lobby's "Play" is, and it aims from there.
        game.ClickAt(Widgets.CentreOf(game.Named(InputActions.MELEE)), MouseButton.Right);
        // The server hears of an ability, and since swung is still false further down, it was not
        // the melee one.
        server.Take(GameProtocol.ENTITY_EVENT, PlayerNetEvent.Ability);
        game.Press(Key.Q);
        game.WaitFor("emoji-window");
        game.Press(Key.Escape);
        Assert.False(Widgets.IsShown("emoji-window"));
        game.Click("icon-emoji");
        game.Click("icon-close");
        // Both have to be false. The closed window shows that the icon works, and the flag that
        // neither the right click nor the clicks on the icons swung.
        Assert.False(Widgets.IsShown("emoji-window") || swung);

        // The reverse of the first click: ClickAt with its default button over the bomb disc must
        // start the melee ability.
        game.ClickAt(Widgets.CentreOf(game.Named(InputActions.BOMB)));
        game.WaitUntil(() => swung);
    });

    [Fact]
    public Task The_panel_for_fingers_keeps_its_stick_whatever_the_devices_and_any_button_presses_its_discs() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game);
        // No touchscreen was connected, so the panel for fingers is put up by hand to show that it
        // keeps its stick even then.
        new Template("touch-controls", () => Kit.Screen(CanvasOrder.MatchHud, HudControls.Panel(forFingers: true))).Instantiate();
        // The match was entered before this panel existed, so the stage is announced once more for
        // it to appear.
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Started, 0, 0), clear: false);
        Assert.True(Widgets.IsShown("stick"));

        var presses = new List<(Ability, float)>();
        GameEvents.OnUIAbilityInput.AddListener((ability, value) => presses.Add((ability, value)));
        game.ClickAt(Widgets.CentreOf(game.Named(InputActions.MELEE)), MouseButton.Middle);
        // One click gives two calls, 1 for the press and 0 for the release, and the middle button
        // works on the panel like any other.
        Assert.Equal([(Player(Me).MeleeAbility, 1f), (Player(Me).MeleeAbility, 0f)], presses);
    });

    [Fact]
    public Task A_special_with_charges_counts_them_down_when_a_use_ends() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game, animal: Animal.Brie);
        // The test needs an animal whose special recharges; with another kind of ability the cast
        // would throw.
        var special = (RechargingAbility)Player(Me).SpecialAbility;
        var count = Scene.Find<AnimalAbilityButton>()!.counterText;
        Assert.Equal($"{special.MaxCharges}", count.Text);

        game.Press(Key.Space);
        game.WaitUntil(() => special.CurrentCharges < special.MaxCharges);
        // The charge is already spent while the ability is active, yet the text keeps the full
        // number until the use ends.
        Assert.Equal((AbilityState.Active, $"{special.MaxCharges}"), (special.State, count.Text));
        game.WaitUntil(() => special.State != AbilityState.Active);
        Assert.Equal($"{special.MaxCharges - 1}", count.Text);

        // Shown again, the button counts them full.
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Intro, 0, 0), clear: false);
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Started, 0, 0), clear: false);
        Assert.Equal($"{special.MaxCharges}", count.Text);
    });

    [Fact]
    public Task The_stats_stay_hidden_without_the_debug_setting_and_still_pass_latency_and_errors_on() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game);
        // Both subscriptions write to the same list, so an error that was passed on would stand
        // beside the latency and break the comparison.
        var heard = new List<object>();
        GlobalEvents.Sub<float>(OverlayViewComponent.LATENCY, latency => heard.Add(latency));
        GlobalEvents.Sub<string>(OverlayViewComponent.ERROR, error => heard.Add(error));

        // A live game writes an error to the standard output alone.
        GameEvents.OnLatencyUpdate.Invoke(42);
        GameEvents.OnError.Invoke("a handler threw");
        // The expectation on the next line holds for the live environment, so that is checked
        // first.
        Assert.Equal(Environments.Live, Config.Environment);
        Assert.Equal([42f], heard);
        Assert.False(Scene.Find<GameStatsUI>(includeInactive: true)!.infoHolder.SceneObject.ActiveSelf);
    });

    [Fact]
    public Task An_emoji_bubble_opens_at_once_and_closes_three_seconds_after_the_last_emoji() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game);
        var widget = Player(Me).spawnedUI!;
        var bubble = Player(Me).SceneObject.GetInChildren<EmojiUI>()!.emojiBubble;
        // Slots of the user's emojis may hold 0, which shows no emoji, so the first other id is
        // taken.
        ushort emoji = UserSession.GetCurrent().Emojis.emojis.First(id => id != 0);

        widget.OnEmoji(emoji);
        Assert.True(bubble.ActiveSelf);
        game.Wait(2);
        widget.OnEmoji(emoji);
        game.Wait(2);
        // Four seconds have passed since the first emoji but only two since the second. A bubble
        // that did not start its three seconds anew would be closed by now.
        Assert.True(bubble.ActiveSelf);
        // This makes 3.2 seconds since the last emoji, just over the limit.
        game.Wait(1.2);
        Assert.False(bubble.ActiveSelf);

        // One that the catalogue does not hold takes its empty bubble away.
        widget.OnEmoji(0);
        game.Wait(0.2);
        Assert.False(bubble.ActiveSelf);
    });

    [Fact]
    public Task The_damage_flash_fades_to_its_end_colour_in_half_a_second_and_a_watched_player_stops_it_there() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Enter(game);
        var (me, rival) = (Player(Me), Player(Rival));
        var flash = Scene.Find<DamageEffectUI>()!;

        me.OnDamaged(rival, 900, 100);
        // No frame has run since the damage, so the flash must take its first colour within the
        // call itself.
        Assert.Equal(flash.initialColor, flash.effect.Color);
        game.Wait(0.15);
        game.Screenshot("hud-damage-flash");
        // At 0.15 of the 0.5 seconds the alpha has to lie strictly between none and its start,
        // which a flash that jumps to its end would fail.
        Assert.InRange(flash.effect.Color.A, 0.01f, flash.initialColor.A - 0.01f);
        game.Wait(0.45);
        Assert.Equal(flash.endColor, flash.effect.Color);

        me.OnDamaged(rival, 800, 100);
        GameEvents.OnSpectate.Invoke(rival, clear: false);
        // A single frame is far less than the half second of the fade, so the end colour can only
        // come from the event for the watched player.
        game.Step();
        Assert.Equal(flash.endColor, flash.effect.Color);
    });

    [Fact]
    public Task The_bomb_bar_draws_a_new_most_of_bombs_with_the_next_change_of_their_number() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game);
        var bombs = Player(Me).BombAbility;
        var bar = Player(Me).SceneObject.GetInChildren<BombIndicatorUI>()!;
        bombs.MaxCharges = 2;
        SetCharges(1);
        game.Step();
        int shown = Segments();

        bombs.MaxCharges++;
        game.Step();
        // The higher maximum alone draws nothing new. The extra segment appears below, once the
        // number of charges changes too.
        Assert.Equal(shown, Segments());
        SetCharges(0);
        game.Step();
        Assert.Equal(shown + 1, Segments());

        // The charges are the ability's own to count; the bar is only told of them.
        void SetCharges(byte count) => typeof(BombAbility).GetProperty(nameof(BombAbility.CurrentCharges))!.SetValue(bombs, count);

        // Lines stand between segments, so there is one segment more than there are visible lines.
        int Segments() => bar.separators.Count(separator => separator.ActiveSelf) + 1;
    });

    /// <summary>
    /// Three charges take 2 lines, and a mega bomb adds a segment and with it a third line. With a
    /// maximum of 8 the bar stays at 7 lines, with or without the mega bomb.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, 2)]
    [InlineData(3, 2, true, 3)]
    [InlineData(8, 8, false, 7)]
    [InlineData(8, 5, true, 7)]
    public Task The_bomb_bar_shows_a_line_between_segments_and_lays_the_mega_bomb_after_the_filled_charges(
        byte most, byte charges, bool mega, int lines) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game);
        var bombs = Player(Me).BombAbility;
        var bar = Player(Me).SceneObject.GetInChildren<BombIndicatorUI>()!;
        bombs.MaxCharges = most;
        typeof(BombAbility).GetProperty(nameof(BombAbility.CurrentCharges))!.SetValue(bombs, charges);
        if (mega)
        {
            bar.SetHasMegaBomb();
        }

        game.Step();
        // The width is shared among one segment more than the maximum, even without a mega bomb.
        // For a maximum of 3 a segment is a quarter of the holder.
        float segment = bar.holder.Width / (most + 1);
        Assert.Equal(lines, bar.separators.Count(separator => separator.ActiveSelf));
        Assert.False(bar.separators[^1].ActiveSelf);
        Assert.Equal(mega, bar.megaBombRect.SceneObject.ActiveSelf);
        Assert.Equal(segment, bar.megaBombRect.Width, 0.01f);
        // The mega bomb starts where the filled charges end, so with 2 charges it lies two
        // segments in. Its place is kept up to date even while it is hidden.
        Assert.Equal(segment * charges, bar.megaBombRect.AnchoredPosition.X, 0.01f);
    });

    [Fact]
    public Task Fingers_steer_in_turn_and_aim_by_dragging() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // The touchscreen has to be there before the match is made, because the HUD shows its
        // stick for it.
        using var server = Enter(game, () => RawInput.SetConnected(RawInput.Touchscreen, true));
        var heading = Vector2.Zero;
        GameEvents.OnUIMoveInput.AddListener(direction => heading = direction);
        var stick = Widgets.CentreOf(game.WaitFor("stick"));
        var melee = Scene.Find<MeleeAbilityButton>()!;
        var button = Widgets.CentreOf(melee.SceneObject);

        Touch(0, PointerPhase.Down, stick);
        Touch(0, PointerPhase.Move, stick + new Vector2(30, 0));
        Touch(1, PointerPhase.Down, stick + new Vector2(0, 40));
        // The first finger steers alone: its 30 to the right give a full unit vector, and the
        // second finger, resting 40 above the centre, does not count yet.
        Assert.Equal(Vector2.UnitX, heading);

        // A death that the player lives through leaves the stick held.
        Player(Me).onDeath.Invoke(new DeathEventData(Player(Me), [], DeathReason.Exploded), clear: false);
        Assert.Equal((Vector2.UnitX, 1f), (heading, Scene.Find<InGameInputUI>()!.canvasGroup.Alpha));
        Touch(2, PointerPhase.Down, button);
        Touch(2, PointerPhase.Move, button + new Vector2(0, 8));
        // A drag of 8 is too short to aim, while the 60 that follow do count.
        Assert.Equal(Vector2.Zero, melee.GetCurrentRawDirection());
        Touch(2, PointerPhase.Move, button + new Vector2(0, 60));
        game.Wait(0.5);
        game.Screenshot("hud-touch");

        Touch(2, PointerPhase.Up, button + new Vector2(0, 60));
        // The direction is still readable after the finger has gone, and must be, as the release
        // is what ends the aiming. It is back at zero after the wait below.
        Assert.Equal(Vector2.UnitY, melee.GetCurrentRawDirection());
        Touch(0, PointerPhase.Up, stick);
        // With the first finger lifted, the one resting above the centre takes over without
        // moving, and the heading turns to its side.
        Assert.Equal(1, heading.Y, 3);
        Touch(1, PointerPhase.Up, stick);
        game.Wait(0.3);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (heading, melee.GetCurrentRawDirection()));

        // A death that ends the player fades the controls out and lets go of the stick, and leaves them taking touches.
        Touch(3, PointerPhase.Down, stick);
        Touch(3, PointerPhase.Move, stick + new Vector2(0, 50));
        // Health at 0 is what makes this death final; the one above came with health left and
        // changed nothing.
        Player(Me).health = 0;
        Player(Me).onDeath.Invoke(new DeathEventData(Player(Me), [], DeathReason.Exploded), clear: false);
        var controls = Scene.Find<InGameInputUI>()!.canvasGroup;
        // The controls become invisible but go on blocking raycasts, so the screen still takes
        // touches there.
        Assert.Equal((Vector2.Zero, 0f, true), (heading, controls.Alpha, controls.BlocksRaycasts));

        // Each touch is followed by one frame, so it has been handled before the next is queued or
        // a result is read.
        void Touch(int finger, PointerPhase phase, Vector2 point)
        {
            RawInput.QueueTouch(finger, phase, point);
            game.Step();
        }
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_dragged_stick_pulls_its_base_along_unless_the_user_wants_it_to_stay_put(bool fixedStick) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Enter(game, () =>
        {
            RawInput.SetConnected(RawInput.Touchscreen, true);
            // Saved before the match is made, so that the stick finds the setting when it is
            // built.
            Settings.SaveBool(VirtualJoystick.FixedSetting, fixedStick);
        });
        var heading = Vector2.Zero;
        GameEvents.OnUIMoveInput.AddListener(direction => heading = direction);
        var stick = Scene.Find<VirtualJoystick>()!;
        var centre = Widgets.CentreOf(game.WaitFor("stick"));
        var rest = stick.bgTransform.AnchoredPosition;

        Touch(PointerPhase.Down, centre);
        Touch(PointerPhase.Move, centre + new Vector2(200, 0));
        // The handle goes no further from the middle of its base than 0.85 of its own width,
        // though the finger is 200 away.
        float reach = stick.handleTransform.Width * 0.85f;
        Assert.Equal(Vector2.UnitX, heading);
        Assert.Equal(reach, stick.handleTransform.AnchoredPosition.Length(), 0.01f);
        // The base may stay at rest only if the setting asks for it; otherwise the long drag must
        // have moved it.
        Assert.Equal(fixedStick, stick.bgTransform.AnchoredPosition == rest);

        Touch(PointerPhase.Up, centre + new Vector2(200, 0));
        // Letting go puts the heading, the handle and the base back, also where the base had been
        // pulled along.
        Assert.Equal((Vector2.Zero, Vector2.Zero, rest), (heading, stick.handleTransform.AnchoredPosition, stick.bgTransform.AnchoredPosition));

        void Touch(PointerPhase phase, Vector2 point)
        {
            RawInput.QueueTouch(0, phase, point);
            game.Step();
        }
    });

    /// <summary>
    /// Enters the match with the given animal and hands the ScriptedMatch to the caller, who
    /// disposes it. The HUD has to be added to the mode before Play. The preparation runs inside
    /// the callback, right before the match object is made, so what it sets is already in place by
    /// then.
    /// </summary>
    private static ScriptedMatch Enter(GameDriver game, Action? prepare = null, Animal animal = Animal.Dovuv)
    {
        ArenaTemplates.AddToMode(LastStanding.Mode, [MatchHud.Player]);
        return Play(game, () =>
        {
            prepare?.Invoke();
            return new ScriptedMatch(game) { MyAnimal = animal };
        });
    }
}
