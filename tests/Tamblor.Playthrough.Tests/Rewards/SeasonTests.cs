using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shell;

namespace Tamblor.Playthrough.Tests;

/// <summary>A season keeps the wall's pace, so each window size has a class of its own, and the two run side by side.</summary>
public abstract class SeasonTests
{
    private const double Patience = 60;

    /// <summary>Short enough to wait out, long enough for the first season's pass to be bought and filled before it ends.</summary>
    private const double SeasonMinutes = 2;

    protected static Task PlayTwoSeasons(int width, int height) => Scenario.Run(() =>
    {
        // The client's clock is the game's: at the wall's pace it reads the season's end as the stand-in does.
        using var game = GameDriver.InWindow(width, height);
        game.MaxSpeed = 1;
        game.BootToLobby(("Environment", "dev"), ("SeasonMinutes", $"{SeasonMinutes}"));
        var session = UserSession.GetCurrent();
        var first = session.CurrentZephorPass;
        var view = OpenPass(game);
        game.Screenshot($"season-pass-free-{width}");
        game.Click("back");
        game.WaitUntil(() => !view.IsOpen, 5, "the pass to close");

        // The whole ladder and two end rewards' worth of tokens, and gems for the pass, seen at the next login.
        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(Item.Gems(1000)));
        LobbyConnection.Send(PacketFactory.DebugPackets.SendCommand("zephorpass complete"));
        var tokens = (ushort)(2 * first.endRequiredTokens + 60);
        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(Item.Tokens(tokens)));
        game.WaitFor($"Added x{tokens} tokens.", 10);
        session = Restart(game, session);
        Assert.Equal(first.tiers.Length - 1, session.CurrentProgress.currentTier);
        view = OpenPass(game);
        game.Click("zephorpass-buy");
        var buy = LobbyScene.Find<VARNELBuyZephorPassView>();
        game.WaitUntil(() => buy.IsOpen, 5, "the purchase popup");
        game.Click("zephorpass-buy-pass");
        game.WaitUntil(() => session.ZephorPasses.Contains(first.id), 10, "the pass");
        game.Wait(1.5);
        Assert.Equal((true, false), (view.endRewardButton.SceneObject.ActiveSelf, view.endRewardCounter.notificationObject.ActiveSelf));
        game.Screenshot($"season-pass-paid-{width}");

        // The characters of the ladder stand there live, those built out of sight as well.
        Assert.All(Scene.FindAll<ZephorPassTierButton>().Where(tier => tier.CurrentItem is AnimalItem && tier.SceneObject.ActiveInHierarchy),
            tier => Assert.True(tier.mannequinRenderer.renderImage.Enabled, $"{tier.CurrentItem} is not drawn"));

        // The ladder opens at the tier reached, the last; the first rewards, still waiting, are a jump away.
        Assert.True(view.leftResetButton.SceneObject.ActiveInHierarchy, "No way back to the first rewards");
        Assert.False(view.rightResetButton.SceneObject.ActiveInHierarchy);
        game.Click(view.leftResetButton.SceneObject);
        game.Wait(1);
        Assert.True(view.scrollRect.HorizontalNormalizedPosition < 0.1f, "The jump did not reach the first tier");
        Assert.False(view.leftResetButton.SceneObject.ActiveInHierarchy);
        game.Click("back");
        game.WaitUntil(() => !view.IsOpen, 5, "the pass to close");

        // The season ends on the stand-in's clock, which is the wall's; the player hears of it at the next login.
        Assert.True(first.endDate > DateTime.UtcNow, "The first season ended before its pass was filled");
        game.WaitUntil(() => DateTime.UtcNow > first.endDate.AddSeconds(1), SeasonMinutes * 60 * 3, "the end of the season");
        session = Restart(game, session);
        Assert.Equal(first.id + 1, session.CurrentZephorPass.id);
        Assert.Equal(first.id, session.PreviousZephorPass.id);
        Assert.Equal(0, session.CurrentProgress.currentTier);
        view = OpenPass(game);
        game.Screenshot($"season-pass-new-{width}");

        // The new season has a sticker of its own, and last season's ladder keeps that season's.
        Assert.Equal(
            ("sticker-season-2", "sticker-season-1"),
            (Sticker(VARNELZephorPassView.CurrentSticker), Sticker(VARNELZephorPassView.PreviousSticker)));
        Assert.NotEqual(Texture(VARNELZephorPassView.CurrentSticker), Texture(VARNELZephorPassView.PreviousSticker));

        // Last season's ladder, still to be claimed: its first free reward by a click.
        game.Click("switch-season");
        game.Wait(1);
        Assert.Equal(first.name, view.infoText.seasonNumberText.Text);
        game.Screenshot($"season-pass-previous-{width}");
        var rewards = LobbyScene.Find<VARNELRewardScreenView>();
        game.Click(view.Elements[0].FreeRewardButton.SceneObject);
        game.WaitUntil(() => rewards.IsOpen, 10, "the late reward");
        LobbyScene.LeaveRewards(game);

        Assert.Contains((ushort)0, session.PreviousProgress.claimedFreeTiers);
        game.Click("back");
        game.WaitUntil(() => !view.IsOpen, 5, "the pass to close");

        var mail = LobbyScene.Find<MailView>();
        game.Click("icon-menu");
        game.Wait(0.5);
        game.Click("sidebar-mail");
        game.WaitUntil(() => mail.IsOpen, 5, "the mailbox");
        Assert.Contains(session.Mails.Values, letter => letter.Message.StartsWith($"{first.name} is over", StringComparison.Ordinal));
        game.Wait(0.7);
        game.Screenshot($"season-mail-{width}");
    });

    private static string? Sticker(string placement) => SeasonalStickerComponent.Get(placement).Data.stickerId;

    private static Texture Texture(string placement) => SeasonalStickerComponent.Get(placement).Texture;

    /// <summary>Opens the pass of the lobby under way, which a login makes anew.</summary>
    private static VARNELZephorPassView OpenPass(GameDriver game)
    {
        var view = LobbyScene.Find<VARNELZephorPassView>();
        game.Click("season-pass");
        game.WaitUntil(() => view.IsOpen, 5, "the pass");
        game.Wait(1);
        return view;
    }

    /// <summary>A lost lobby brings the game back through a login, as a restart does.</summary>
    private static IUserSessionData Restart(GameDriver game, IUserSessionData before)
    {
        game.KillServer();
        game.Click("OK", Patience);
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, Patience, "the lobby after a login");
        game.Wait(1);
        return UserSession.GetCurrent();
    }

    public sealed class InASmallWindow : SeasonTests
    {
        [Theory]
        [InlineData(1280, 720)]
        public Task A_season_s_pass_is_filled_its_end_starts_the_next_at_login_and_the_last_is_claimed_late_and_thanked_by_mail(
            int width, int height) => PlayTwoSeasons(width, height);
    }

    public sealed class InALargeWindow : SeasonTests
    {
        [Theory]
        [InlineData(1920, 1080)]
        public Task A_season_s_pass_is_filled_its_end_starts_the_next_at_login_and_the_last_is_claimed_late_and_thanked_by_mail(
            int width, int height) => PlayTwoSeasons(width, height);
    }
}
