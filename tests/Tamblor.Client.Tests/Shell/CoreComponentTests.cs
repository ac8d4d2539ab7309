/*
 * Exercises the components and modules that the client starts at boot: graphics, safe area,
 * soundtrack, input, fonts, the log binder and Lua scripts, along with the progress text. Each is
 * loaded directly on a fresh headless host, without a component system around it, and driven by
 * changing the simulated machine, firing global events or advancing frames. Much of the state
 * involved is static, such as log and safe area listeners and the current culture, so tests that
 * change it put it back in a finally block.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Common.Utility;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Shell;

public sealed class CoreComponentTests
{
    /// <summary>
    /// The cast holds only while a headless platform is current, so tests create their host before
    /// they touch the machine.
    /// </summary>
    private static HeadlessPlatform Machine => (HeadlessPlatform)Platform.Current;

    /// <summary>
    /// The limits are inclusive: 4000 megabytes is still medium and 4001 is high. The refresh rate
    /// is cut, not rounded, so 59.94 gives 59, and a 24 Hz display is raised to 30.
    /// </summary>
    [Theory]
    [InlineData(3000, GraphicsQuality.Low, 24f, 30)]
    [InlineData(4000, GraphicsQuality.Medium, 59.94f, 59)]
    [InlineData(4001, GraphicsQuality.High, 120f, 120)]
    public void Graphics_suit_the_machine_and_the_frame_rate_follows_the_display_whatever_the_stored_window_settings(
        int megabytes, GraphicsQuality quality, float refreshRate, int frameRate)
    {
        using var host = NewHost();
        Machine.MemoryMegabytes = megabytes;
        Machine.Resolutions = [Machine.CurrentResolution = new(1920, 1080, refreshRate)];
        var graphics = new GraphicsComponent();

        graphics.Load();
        Assert.Equal(((int)quality, frameRate), (Settings.LoadInt(GraphicsComponent.QualitySetting, -1), Machine.TargetFrameRate));
        // Loading stores the chosen quality but leaves no display mode or resolution behind.
        Assert.False(Settings.HasInt(GraphicsComponent.DisplayModeSetting));
        Assert.False(Settings.HasInt(GraphicsComponent.ResolutionSetting + "-x"));

        // The settings screens store these; nothing here applies them.
        Settings.SaveInt(GraphicsComponent.FrameRateSetting, 144);
        Settings.SaveInt(GraphicsComponent.DisplayModeSetting, (int)DisplayMode.FullScreen);
        // The display changes while the component is loaded. After two seconds the target is the
        // new 75, not the stored 144, and the window has not gone to full screen.
        Machine.Resolutions = [Machine.CurrentResolution = new(1920, 1080, 75)];
        host.Advance(2);
        Assert.Equal((75, WindowMode.Windowed), (Machine.TargetFrameRate, Machine.WindowMode));

        GraphicsComponent.ApplyTargetFrameRate(45);
        Assert.Equal(-1, Machine.TargetFrameRate);
        // Unlike the stored setting, a direct call takes effect at once, with no frame in between,
        // and it leaves the resolution as it was.
        GraphicsComponent.ApplyDisplayMode((int)DisplayMode.Borderless);
        Assert.Equal((WindowMode.Borderless, 1920), (Machine.WindowMode, Machine.CurrentResolution.Width));
        graphics.Unload();
    }

    [Fact]
    public void A_safe_area_waits_for_a_listener_and_a_change_seen_meanwhile_is_announced_after_the_first()
    {
        using var host = NewHost();
        var watcher = new SafeAreaComponent();
        var heard = 0;
        void Hear() => heard++;
        var before = SafeArea.onChanged;
        // The listeners are static and may already hold some from elsewhere. They are set aside so
        // that the watcher really finds nobody listening.
        SafeArea.onChanged = null;
        try
        {
            watcher.Load();
            host.Step();
            Machine.SafeAreaInsets = new Vector4(0, 0, 0, 40);
            host.Step();
            host.Step();
            Assert.Equal(0, heard);

            SafeArea.onChanged += Hear;
            // Each round steps one frame and notes the count. The first frame brings the
            // announcement that was held back, the second the inset change made meanwhile, and the
            // third nothing new, hence 1, 2, 2. ToArray forces the steps to run here.
            var counts = Enumerable.Range(0, 3).Select(_ =>
            {
                host.Step();
                return heard;
            }).ToArray();
            Assert.Equal([1, 2, 2], counts);
        }
        finally
        {
            // The watcher is unloaded before the old listeners return and the insets are cleared,
            // so that it does not announce the clearing to them.
            watcher.Unload();
            SafeArea.onChanged = before;
            Machine.SafeAreaInsets = default;
        }
    }

    [Fact]
    public void Progress_reads_alike_in_every_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a format that followed the current culture would
            // give 0,15%. The number is printed as it stands, not multiplied by 100, and an empty
            // text leaves no trailing space.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal("0.15%", new ProgressData(0.15f, "").ToString());
            Assert.Equal("0.5% Connecting", new ProgressData(0.5f, "Connecting").ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_queued_track_follows_the_current_one_and_loops_once_the_music_has_answered()
    {
        using var host = NewHost();
        GameContent.Register();
        AssetDirectory.Fill();
        var music = new SoundtrackComponent();
        music.Load();
        Assert.False(music.IsLoaded);
        // Loading the music takes some game time, so the component reports itself loaded only
        // after a few frames.
        host.Advance(0.12);
        Assert.True(music.IsLoaded);

        // The click serves as a short current track. Two seconds are enough for it to end and for
        // the queued music to take over as the only looping source.
        Soundtrack.Play(Audio.CLICK);
        Soundtrack.PlayNext(CoreContext.Music);
        host.Advance(2);

        Assert.Single(Scene.FindAll<AudioSource>(), source => source is { IsPlaying: true, Loop: true, Clip.Name: CoreContext.Music });
        music.Unload();

        var heard = 0;
        void Count(LogEntry entry) => heard += entry.Message.StartsWith("PLAYING FADE SOUNDTRACK", StringComparison.Ordinal) ? 1 : 0;
        GameLog.Written += Count;
        // The component is unloaded by now, so this static call must no longer reach it, which the
        // missing log line shows.
        Soundtrack.PlayFade(CoreContext.Music, 1);
        GameLog.Written -= Count;
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Without_a_mixer_the_boot_goes_on_in_silence()
    {
        using var host = NewHost();
        var music = new SoundtrackComponent();

        // With no content registered there is no mixer to wait for. IsLoaded has to be true as
        // soon as Load returns, since a component that never reports would hold up its system.
        music.Load();

        Assert.True(music.IsLoaded);
        music.Unload();
    }

    [Fact]
    public void A_chosen_key_works_at_once_and_is_kept_until_the_keyboard_is_reset()
    {
        using var host = NewHost();
        GameContent.Register();
        AssetDirectory.Fill();
        var input = new InputModule();
        Assert.True(input.Load().IsCompletedSuccessfully);
        var move = Vector2.Zero;
        GlobalEvents.Sub<Vector2>("input-move", value => move = value);

        // Only the fields that name the binding and its text are filled in. The switcher and the
        // button are null, so ApplyBinding must work without touching either.
        var row = new InputBindingSettingInterface
        {
            duplicateSpriteSwitcher = null!,
            bindingText = new SmartText(),
            button = null!,
            actionName = InputActions.MOVE,
            compositeName = InputActions.UP,
            bindingKey = Bindings.PRIMARY,
            devices = InputDevices.Keyboard,
        };
        InputBindingSettingInterface? reported = null;
        GlobalEvents.Sub<InputBindingSettingInterface>(EventConstants.Input.APPLY_BINDING, value => reported = value);
        row.ApplyBinding("<Keyboard>/i");
        Assert.Same(row, reported);
        // Resetting the gamepad must leave the keyboard's binding alone, which the key press and
        // the stored value below confirm.
        GlobalEvents.Fire(EventConstants.Input.RESET_BINDINGS, InputDevices.Gamepad);
        RawInput.QueueKey(Key.I, down: true);
        host.Step();
        Assert.Equal(Vector2.UnitY, move);
        Assert.Equal("<Keyboard>/i", BindingData.Load().Get(InputActions.MOVE, InputActions.UP, Bindings.PRIMARY));

        // The key is never released, so the move dropping to zero shows that the reset removed the
        // binding, not that the player let go.
        GlobalEvents.Fire(EventConstants.Input.RESET_BINDINGS, InputDevices.Keyboard);
        host.Step();
        Assert.Equal(Vector2.Zero, move);
        Assert.True(input.Unload().IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("ru-RU", true)]
    [InlineData("en-US", false)]
    public void A_player_who_keeps_english_still_gets_the_fonts_of_the_devices_language(string deviceLanguage, bool attached)
    {
        using var host = NewHost();
        Machine.Language = deviceLanguage;
        // This order runs through every array of four below and through the constructor arguments,
        // so the same index means the same style everywhere.
        string[] styles = ["normal", "outline", "underlay", "shadow"];
        var path = AssetCatalog.PathOf("fonts/Nunito-Bold.ttf");
        // The loaders hand out these very instances, so the test can later tell which font was
        // attached to which default.
        var loaded = styles.ToDictionary(style => style, _ => new FontAsset(path));
        var group = styles.Select(style => new AssetReferenceFontAsset(AssetReference.To($"font-{style}", () => loaded[style]).AssetGUID)).ToArray();
        FontAsset[] defaults = [.. styles.Select(_ => new FontAsset(path))];
        AssetCatalog.Register(FontDatabase.Key, () => new FontDatabase
        {
            defaultFont = new(defaults[0], defaults[1], defaults[2], defaults[3]),
            fonts = [new("ru", group[0], group[1], group[2], group[3])],
        });
        AssetDirectory.Fill();
        var fonts = new FontModule();

        var load = fonts.Load();
        host.Advance(0.1);

        Assert.True(load.IsCompletedSuccessfully);
        // A Russian device matches the ru entry and holds one token for each of its four fonts. An
        // English device matches no entry, so nothing is loaded or attached.
        Assert.Equal(styles.Select(style => attached ? 1 : 0), styles.Select(style => AddressablesManager.TokenCount($"font-{style}")));
        Assert.Equal(
            styles.Select(style => attached ? [loaded[style]] : Array.Empty<FontAsset>()),
            defaults.Select(font => font.Fallbacks.ToArray()));
        // Unloading has to undo both halves: the tokens go back to zero and the default fonts lose
        // their fallbacks, as they would otherwise keep pointing at released fonts.
        Assert.True(fonts.Unload().IsCompletedSuccessfully);
        Assert.Equal([0, 0, 0, 0], styles.Select(style => AddressablesManager.TokenCount($"font-{style}")));
        Assert.All(defaults, font => Assert.Empty(font.Fallbacks));
    }

    [Fact]
    public void The_shared_log_reaches_the_games_log_by_level_all_but_its_debug_lines_while_bound()
    {
        using var host = NewHost();
        var seen = new List<LogEntry>();
        string mark = Guid.NewGuid().ToString("N");
        void Keep(LogEntry entry)
        {
            // The log event is static, so a random mark in each message picks out this test's
            // lines from any others.
            if (entry.Message.Contains(mark, StringComparison.Ordinal))
            {
                seen.Add(entry);
            }
        }

        GameLog.Written += Keep;
        var binder = new LogBinderComponent();
        try
        {
            binder.Load();
            Log.Debug($"debug {mark}");
            Log.VerboseColored($"message {mark}");
            Log.Warning($"warning {mark}");
            Log.Error($"error {mark}");
            Log.Fatal($"fatal {mark}");
            binder.Unload();
            Log.Error($"after {mark}");
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        // The debug line and the one written after Unload are missing. A fatal line arrives with
        // exception severity and may carry its text in the exception, so that message is
        // preferred; the first word then names the line.
        Assert.Equal(
            [(LogSeverity.Info, "message"), (LogSeverity.Warning, "warning"), (LogSeverity.Error, "error"), (LogSeverity.Exception, "fatal")],
            seen.Select(entry => (entry.Severity, (entry.Exception?.Message ?? entry.Message).Split(' ')[0])));
    }

    [Fact]
    public void The_shipped_lua_scripts_are_kept_by_name_and_an_unknown_name_is_an_error()
    {
        using var host = NewHost();
        AssetCatalog.Register(LuaComponent.Folder + "greeting", () => new TextAsset("return 1"));
        var lua = new LuaComponent();
        // Scripts are looked up only after this read, and by their bare name without the folder
        // under which they were registered.
        lua.ReadAllScripts();
        Assert.NotNull(lua.GetScript("greeting"));
        Assert.Equal("Script missing not found", Assert.ThrowsAny<Exception>(() => lua.GetScript("missing")).Message);
    }

    /// <summary>
    /// Both event buses are cleared so that no subscription survives from an earlier test. Init
    /// follows the reset, which would otherwise clear what it sets up. The caller owns the host and
    /// has to dispose it.
    /// </summary>
    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        GlobalEvents.Reset();
        OrvekEvents.Reset();
        OrvekEvents.Init();
        return host;
    }
}
