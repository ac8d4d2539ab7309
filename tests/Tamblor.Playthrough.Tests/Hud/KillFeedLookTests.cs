/*
 * Stages a team fight on a scripted server and checks the resulting kill feed at two window sizes.
 * Four extra players put each other out in a ring and the rival falls, so five lines stand at
 * once. The test waits for them to appear, lets the match's slow motion end, takes a screenshot,
 * and then reads colours, names and rectangles from the live scene. The geometry checks depend on
 * that wait, because they measure the lines where they have come to rest.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>The kill feed of a team fight, with names as long as the game gives, beside the band of the teams along the top.</summary>
public sealed class KillFeedLookTests
{
    /// <summary>
    /// The extra players take the ids 10 to 13 in the order of LongNames. The parity of an id picks
    /// its team, so neighbours in the list are opponents.
    /// </summary>
    private const ushort FirstExtra = 10;

    private static readonly string[] LongNames = ["MightyNoodle", "SneakyWaffle", "NimblePebble", "JollyRocket"];

    public static TheoryData<int, int> Sizes { get; } = new() { { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public Task Lines_of_long_names_stay_on_the_screen_and_clear_of_the_teams(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        using var server = new ScriptedMatch(game)
        {
            Mode = GameMode.TeamDeathMatch,
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [(byte)(id % 2), 0f, 1f, 0f, 0f],
            CommitTail = [60f],
            ExtraPlayers = [.. LongNames.Select((name, index) =>
                ((ushort)(FirstExtra + index), (Animal)(2 + index), new Vector3(index - 2, 0, -3), (string?)name))],
        };
        server.Start();
        for (int i = 0; i < LongNames.Length; i++)
        {
            // The remainder closes the ring: 10 puts out 11, 11 puts out 12, 12 puts out 13, and
            // for i = 3 the victim is 10 + (4 % 4) = 10.
            var (killer, victim) = ((ushort)(FirstExtra + i), (ushort)(FirstExtra + ((i + 1) % LongNames.Length)));
            server.Send(ENTITY_DEATH, true, victim, DeathReason.Exploded, (byte)1, killer, (ushort)1, Vector3.Zero);
        }

        // A killer count of zero means that no killer id follows in the message.
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Fell, (byte)0, Vector3.Zero);
        game.WaitUntil(() => Scene.FindAll<KillFeedElement>().Count(line => line.SceneObject.ActiveInHierarchy) == LongNames.Length + 1);

        // The deaths slow the match down for a moment, and the lines with it.
        game.WaitUntil(() => Time.Scale == 1);
        game.Wait(1);
        game.Screenshot($"hud-kill-feed-team-{width}");

        var lines = Scene.FindAll<KillFeedElement>().Where(line => line.SceneObject.ActiveInHierarchy).ToArray();
        Assert.Equal(LongNames.Length + 1, lines.Length);

        // The user is on the odd team: a rival of the even one puts out a team mate, and a fall names the one who fell twice.
        var rivalKill = lines.Single(line => line.killerText.Text == "NimblePebble");
        Assert.Equal((ColorDatabase.TeamEnemy, ColorDatabase.TeamAlly), (rivalKill.killerText.Color, rivalKill.victimText.Color));
        Assert.Contains(lines, line => line.killerText.Text == line.victimText.Text && line.victimText.Text == Player(Rival).displayName);
        // The extra pixel gives a line that touches the right or top edge some slack; the left and
        // bottom edges have none.
        var screen = new Rect(0, 0, width + 1, height + 1);
        var panel = Scene.Find<TeamFightUI>()!;
        var band = panel.blueTeam.Concat(panel.redTeam).Where(slot => slot.SceneObject.ActiveInHierarchy)
            .Select(slot => ((RectTransform)slot.Transform).WorldRect).ToArray();
        foreach (var line in lines)
        {
            var rect = line.holder.WorldRect;
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"{line.killerText.Text}'s line {rect} leaves the screen");
            Assert.False(band.Any(slot => slot.Overlaps(rect)), $"{line.killerText.Text}'s line {rect} lies over a team's slot");
            // A name wider than its box would be cut, so the wanted width is compared with the
            // given one, with half a unit for rounding.
            Assert.All(new[] { line.killerText, line.victimText }, name => Assert.True(
                name.PreferredWidth <= name.RectTransform.Width + 0.5f, $"{name.Text} is cut"));
        }
    });
}
