using System.Globalization;
using Tamblor.Client.CustomGames;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>The trophies that the result screen shows are those that the account got, in every kind of match.</summary>
public sealed class ResultTrophyTests
{
    // Enough to lose some: nobody loses more than they have.
    private const uint StartingTrophies = 250;

    [Fact]
    public Task A_team_fight_shows_the_trophies_that_the_account_won_or_lost() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("Environment", "dev"), ("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchSeed", "45"));
        var animal = GiveTrophies(game);
        game.PickEvent("team-fight");
        game.Click("play");
        game.WaitUntil(() => LocalPlayer.ControlledEntity is CommonPlayerEntity { IsDestroyed: false }, Patience, "the match");
        game.MaxSpeed = 1;

        // Standing still in the open, the user is soon out of every round, and the side loses or wins without them.
        game.WaitFor("spectating-leave", 4 * Patience);
        var result = game.OpenResult();
        var (shownGain, shownTotal, rewardGain) = ReadResultScreen(game, "result-trophies-team-fight");
        game.ReturnToLobby();

        uint after = TrophiesOnRecord(game, animal);
        Assert.Equal((int)after - (int)StartingTrophies, result.trophiesGain);
        Assert.Equal(Signed(result.trophiesGain), shownGain);
        Assert.Equal(result.trophiesGain.ToString(CultureInfo.InvariantCulture), rewardGain);
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), shownTotal);
    });

    [Fact]
    public Task A_custom_game_shows_that_the_account_is_as_it_was() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("Environment", "dev"), ("MatchSeats", "2"), ("ShortMatches", "true"));
        var animal = GiveTrophies(game);
        CustomGameRoad.PlayOnOwnMap(game, "Trophy Yard", Patience);
        var result = game.OpenResult();
        var (shownGain, shownTotal, rewardGain) = ReadResultScreen(game, "result-trophies-custom-game");
        game.ReturnToLobby();

        Assert.Equal(StartingTrophies, TrophiesOnRecord(game, animal));
        Assert.Equal((0, "0", "0"), ((int)result.trophiesGain, shownGain, rewardGain));
        Assert.Equal(StartingTrophies.ToString(CultureInfo.InvariantCulture), shownTotal);
    });

    private static Animal GiveTrophies(GameDriver game)
    {
        // As the developer's trophy tool does it.
        var me = UserSession.GetCurrent();
        LobbyConnection.Send(PacketFactory.DebugPackets.SetTrophy(me.Animal, (short)StartingTrophies));
        me.SetTrophies(me.Animal, StartingTrophies);
        return me.Animal;
    }

    /// <summary>The trophies that the lobby keeps, as the next login brings them.</summary>
    private static uint TrophiesOnRecord(GameDriver game, Animal animal)
    {
        ClientSession.TriggerReload();
        game.WaitUntil(() => !GameDriver.IsInLobby);
        game.WaitForLobby();
        return UserSession.GetCurrent().AnimalData[animal].trophies;
    }

    /// <summary>The information panel's change, the user's own nameplate and the rewards panel, once every count has ended.</summary>
    private static (string Gain, string Total, string Reward) ReadResultScreen(GameDriver game, string photograph)
    {
        game.WaitFor("game-over-continue", Patience);
        game.Wait(1.5);
        game.Screenshot(photograph);
        var view = Scene.Find<VARNELGameOverView>()!;
        return (view.trophyText.PlainText, view.localRenderer.nameplate.trophyText.PlainText,
            view.trophyRewardAmount.PlainText);
    }

    private static string Signed(int gain) => gain.ToString("+0;-0;0", CultureInfo.InvariantCulture);
}
