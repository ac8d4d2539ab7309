namespace Tamblor.Playthrough.Tests;

/// <summary>The leaderboards, a class of their own since they take the longest of the social screens.</summary>
public sealed class LeaderboardLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_leaderboards_fit_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("icon-menu");
        game.Wait(0.3);
        SocialLookTests.Shoot(game, "sidebar");
        game.Click("sidebar-leaderboards");
        game.WaitFor("leaderboard-row");

        // The stand-in knows no country, and its placeholder code stays off the tab.
        game.WaitFor("Local");
        SocialLookTests.Shoot(game, "leaderboards");
        game.Click("leaderboards-by-character");
        game.Click("leaderboard-character");
        game.WaitFor("leaderboard-row");
        SocialLookTests.Shoot(game, "leaderboards-character");
        game.Click("leaderboards-local");
        SocialLookTests.Shoot(game, "leaderboards-local");
        game.Click("leaderboard-row");
        game.WaitFor("Add Friend");
        SocialLookTests.Shoot(game, "leaderboards-menu");
    });
}
