using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;

namespace Tamblor.Playthrough.Tests;

public sealed class PassTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task A_free_tier_is_claimed_by_a_click_unboxed_and_kept(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        var view = LobbyScene.Find<VARNELZephorPassView>();
        var rewards = LobbyScene.Find<VARNELRewardScreenView>();

        game.Click("season-pass");
        game.WaitUntil(() => view.IsOpen, 5, "the pass");
        game.Wait(0.7);
        game.Screenshot($"pass-{width}");
        var first = view.Elements[0];
        Assert.False(first.Data!.hasClaimedFree);

        game.Click(first.FreeRewardButton.SceneObject);
        game.WaitUntil(() => rewards.IsOpen, 10, "the reward");
        for (var taps = 0; rewards.IsOpen; taps++)
        {
            Assert.True(taps < 60, "Tapping led nowhere");
            game.Click(rewards.GetActive() is SummaryScreen ? "reward-continue" : "reward-stage");
            game.Wait(0.4);
        }

        Assert.True(view.IsOpen, "The pass closed under the reward");
        Assert.Contains((ushort)0, session.CurrentProgress.claimedFreeTiers);
        Assert.True(view.Elements[0].Data!.hasClaimedFree);
        game.Screenshot($"pass-claimed-{width}");

        // Claimed is claimed: a second tap asks nothing of the server.
        game.Click(view.Elements[0].FreeRewardButton.SceneObject);
        game.Wait(1);
        Assert.False(rewards.IsOpen);
    });
}
