namespace Tamblor.Playthrough.Tests;

public sealed class MainRoadTests
{
    // The button's left end, which the queue's cancel button does not take over.
    internal static readonly (int, int) Play = (975, 635);

    private static readonly (int, int) Accept = (757, 582);
    private static readonly (int, int) Field = (640, 200);

    // "See results", and then "Continue" in its place.
    private static readonly (int, int) Onward = (1150, 660);

    // The last two lessons need steering by sight, which TutorialTests does.
    private static readonly (string, string)[] Settings =
        [("Tutorial__TeachMelee", "false"), ("Tutorial__TeachAbility", "false"), ("ShortMatches", "true"), ("MatchSeed", "1"),
            GameDriver.LaterLoginDay];

    [LinuxFact]
    public void The_real_program_takes_a_stranger_from_the_terms_through_two_lessons_and_a_match_back_to_the_lobby()
    {
        using var data = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using var game = new RunningGame(screen, data.Path, Settings);
        game.WaitFor("Starting client session");
        game.Focus();
        game.ClickUntil("Connected to lobby", Accept);
        game.WaitFor("Executing step (MoveToGoalStep)");
        game.Photograph("real-first-lesson");

        // The key stays down through the first portal.
        game.HoldUntil("Executing step (PlaceBombStep)", 'w');
        game.ClickUntil("Completed step (PlaceBombStep)", Field, MouseButton.Right);
        game.WaitFor("Executing step (GatherStarsStep)");
        game.PaceUntil("TUTORIAL COMPLETED");
        game.WaitToSee(LobbyRoadTests.Lobby);
        game.Photograph("real-lobby-after-lessons");

        game.ClickUntil("UDP Connecting", Play);
        game.WaitFor("STARTED LOCAL PLAYER DIVING");
        game.WaitFor("Entered match!");
        game.PhotographSettled("real-match");
        game.ClickUntil("LOBBY MATCH RESULT", Field, MouseButton.Right);
        game.ClickUntil("LOGIC KILLED", Onward);
        game.PhotographSettled("real-match-result");
        game.ClickUntil("Exited match!", Onward);
        game.WaitToSee(LobbyRoadTests.Lobby);
    }
}
