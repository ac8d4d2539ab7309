using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Shop;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>Random input raises no exception and always leaves a way home. TAMBLOR_MONKEY_SEED tries another seed.</summary>
public sealed class MonkeyTests
{
    private const int Frames = 2000;
    private const int Bouts = 4;
    private const int LobbySpeed = 6;

    /// <summary>Long enough for the player to log in within it, short enough to wait out.</summary>
    private const double ShortSeasonMinutes = 0.25;

    // The map maker's exit asks whether to quit unsaved work, and only quitting leads home; with its interface hidden, only showing it
    // again leads to the exit. A custom game's room stands in the lobby in place of the events until it is opened and left.
    private static readonly string[] WaysHome =
    [
        "OK", "Quit", "cancel", "terms-accept", "play-without", "practice-exit", "spectating-leave", "game-over-continue", "reward-skip",
        "reward-stage", "reward-continue", "store-sheet-cancel", "custom-game-leave", "icon-back", "custom-game", "Show UI",
    ];

    private static int Seed => int.Parse(Environment.GetEnvironmentVariable("TAMBLOR_MONKEY_SEED") ?? "1");

    [Fact]
    public Task At_the_terms_and_in_the_tutorial() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var monkey = new Monkey(game, Seed);
        game.Boot();
        game.WaitFor("terms-accept", Patience);
        game.MaxSpeed = LobbySpeed;
        monkey.Play(Frames, spared: "terms-accept");
        monkey.Play(5 * Frames, () => LevelBootModule.Current is not null);
        game.MaxSpeed = double.PositiveInfinity;
        monkey.Play(2 * Frames);
        Assert.NotNull(LevelBootModule.Current);
    });

    // The lobby's routes are dealt out to the classes at the end, which run side by side.
    private static Task PlayInTheLobbyAfter(string route) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var monkey = new Monkey(game, Seed + route.Sum(letter => letter));
        // Characters are tried in development alone.
        (string, string)[] development = route.Contains("-try") ? [("Environment", "dev")] : [];
        game.BootToLobby([("QueueSeconds", "600"), .. development]);
        game.MaxSpeed = LobbySpeed;
        for (var bout = 0; bout < Bouts; bout++)
        {
            foreach (var click in route.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Lists stay where the last bout left them.
                Scene.FindAll<ScrollView>().ForEach(list => list.VerticalNormalizedPosition = 1);
                // A step of several words is written with underscores for its spaces.
                // The character popup's own way in is a day's reward, which the calendar of the day may not hold.
                if (click == "character-popup-try")
                {
                    GlobalEvents.Fire(EventConstants.Characters.PREVIEW_POPUP, Animal.Rarez);
                }

                // A step that ends in "?" leads to what the monkey may have bought in an earlier bout, such as an offer's info.
                var step = click.TrimEnd('?').Replace('_', ' ');
                if (click.EndsWith('?') && !AppearsWithin(game, step))
                {
                    continue;
                }

                game.Follow(step);
                game.Wait(0.5);
                PutAwayTheShopsOffer(game, click);
            }

            game.WaitUntil(() => !route.EndsWith("try") || Widgets.IsShown("practice-exit"));
            // A custom game's start leads into a whole match, which has a test of its own below.
            monkey.Play(Frames / Bouts, spared: ["practice-exit", "custom-game-start"]);
            GoHome(game);
        }
    });

    [Fact]
    public Task In_the_pass_of_a_season_that_is_over_with_its_rewards_still_to_claim() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var monkey = new Monkey(game, Seed);
        game.BootToLobby(("Environment", "dev"), ("SeasonMinutes", $"{ShortSeasonMinutes}"));
        var before = UserSession.GetCurrent();
        var season = before.CurrentZephorPass;
        LobbyConnection.Send(PacketFactory.DebugPackets.SendCommand("zephorpass complete"));
        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(Item.Gems(1000)));

        // A season ends for a player at the next login after its end.
        game.WaitUntil(() => DateTime.UtcNow > season.endDate.AddSeconds(1), 3 * 60 * ShortSeasonMinutes, "the end of the season");
        game.KillServer();
        game.Click("OK", Patience);
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, Patience, "the lobby after a login");
        Assert.Equal(season.id, UserSession.GetCurrent().PreviousZephorPass.id);

        game.MaxSpeed = LobbySpeed;
        for (var bout = 0; bout < Bouts; bout++)
        {
            game.Follow("season-pass", "switch-season");
            game.Wait(0.5);
            monkey.Play(Frames / Bouts);
            GoHome(game);
        }
    });

    [Fact]
    public Task In_a_match_among_its_spectators_and_at_its_result() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var monkey = new Monkey(game, Seed);
        game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"));
        game.Click("play");
        game.WaitForDive();
        monkey.Play(5 * Frames, () => Widgets.IsShown("spectating-leave"));
        monkey.Play(Frames / 2, spared: "spectating-leave");
        monkey.Play(Frames, () => Widgets.IsShown("game-over-continue"), "game-over-continue");
        game.MaxSpeed = LobbySpeed;
        monkey.Play(Frames, spared: "game-over-continue");
        GoHome(game);
        game.Click("play");
        game.WaitForDive();
    });

    /// <summary>Whether an active control of that name, in sight or scrolled out of it, appears within a few seconds.</summary>
    private static bool AppearsWithin(GameDriver game, string name)
    {
        const double StepPatience = 3;
        for (var end = Time.RealNow + StepPatience; Time.RealNow < end; game.Step())
        {
            if (Scene.FindAll<Control>().Exists(control => control.SceneObject is { ActiveInHierarchy: true } widget && widget.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The shop opens with its offer over the tabs while the player has an offer left to buy, which a monkey may have bought.</summary>
    private static void PutAwayTheShopsOffer(GameDriver game, string click)
    {
        const double OfferPatience = 3;
        if (click != "lobby-shop")
        {
            return;
        }

        var offer = LobbyScene.Find<AdOfferPopupView>();
        for (var end = Time.RealNow + OfferPatience; !offer.IsOpen && Time.RealNow < end;)
        {
            game.Step();
        }

        if (offer.IsOpen)
        {
            game.Click("close");
            game.WaitUntil(() => !offer.IsOpen);
        }
    }

    private static void GoHome(GameDriver game)
    {
        for (var end = Time.RealNow + Patience; !IsHome(game);)
        {
            Assert.True(Time.RealNow < end, $"Stuck at: {string.Join(" | ", Widgets.VisibleTexts())}\n{game.Log.Tail()}");
            if (WaysHome.SelectMany(Widgets.FindAll).FirstOrDefault(Widgets.IsClickable) is { } way)
            {
                game.ClickAt(Widgets.CentreOf(way));
            }
            else
            {
                game.Press(Key.Escape);
            }
        }
    }

    private static bool IsHome(GameDriver game)
    {
        game.Wait(1);
        return GameDriver.IsInLobby && Widgets.FindAll("header-characters").Any(Widgets.IsClickable) && !Widgets.IsShown("cancel")
            && !UserSession.GetCurrent().Domain<CustomGameDomain>().IsInGame;
    }

    public sealed class FromTheMenu
    {
        [Theory]
        [InlineData("")]
        [InlineData("icon-menu")]
        [InlineData("icon-menu qy-auth-header-accounts")]
        [InlineData("icon-menu setting-view")]
        [InlineData("icon-menu sidebar-chat")]
        [InlineData("icon-menu sidebar-friends")]
        [InlineData("icon-menu sidebar-leaderboards")]
        [InlineData("icon-menu sidebar-mail")]
        [InlineData("icon-menu sidebar-map-maker")]
        [InlineData("icon-menu sidebar-daily-rewards")]
        public Task In_the_lobby_after(string route) => PlayInTheLobbyAfter(route);
    }

    public sealed class FromTheLobby
    {
        [Theory]
        [InlineData("header-characters Rarez")]
        [InlineData("header-characters Rarez character-popup-try")]
        [InlineData("play")]
        [InlineData("game-event")]
        [InlineData("lobby-inventory")]
        [InlineData("trophy-road")]
        [InlineData("season-pass")]
        [InlineData("lobby-spin")]
        [InlineData("game-event Custom_game Create")]
        [InlineData("game-event Custom_game Join")]
        public Task In_the_lobby_after(string route) => PlayInTheLobbyAfter(route);
    }

    public sealed class InTheShop
    {
        [Theory]
        [InlineData("lobby-shop")]
        [InlineData("lobby-shop Offers mega-frost")]
        [InlineData("lobby-shop Offers offer-info?")]
        [InlineData("lobby-shop Resources resources-mythic-box-gems price")]
        public Task In_the_lobby_after(string route) => PlayInTheLobbyAfter(route);
    }
}
