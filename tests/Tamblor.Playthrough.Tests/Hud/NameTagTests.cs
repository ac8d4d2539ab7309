using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Content.Match;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>The tags over a crowd of players, some of them just below the bottom of the screen.</summary>
public sealed class NameTagTests
{
    private const int FirstId = 10;

    // A knot round the user, and a file of rivals below the screen, under the controls.
    private static readonly Vector3[] Crowd =
    [
        new(1, 0, 0.5f), new(-1, 0, 0.5f), new(0.5f, 0, 1.2f), new(-0.6f, 0, 1.5f), new(1.4f, 0, 1.6f), new(0, 0, 2.4f),
        new(0, 0, -6.5f), new(5.6f, 0, -6), new(6, 0, -6.6f), new(6.4f, 0, -7.2f), new(6.8f, 0, -7.8f),
    ];

    public static TheoryData<int, int> Sizes { get; } = new() { { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public Task Tags_in_a_crowd_each_stand_a_unit_over_their_own_figure(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            using var server = Enter(game);
            game.Wait(1);
            game.Screenshot($"hud-name-tags-{width}");

            var widgets = Crowd.Index().Select(entry => (PlayerEntityGUI)Player((ushort)(FirstId + entry.Index)).spawnedUI!).ToArray();
            Assert.All(widgets, widget => Assert.Equal(Vector3.UnitY, widget.Transform.LocalPosition));
            Assert.All(widgets, widget => Assert.True(widget.parts.frame.canvas.Enabled, $"{Name(widget)} is hidden"));
        });

    [Theory]
    [MemberData(nameof(Sizes))]
    public Task In_a_one_on_one_the_round_band_leaves_the_own_tag_in_view_wherever_the_player_walks(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchSeed", "2"));
            game.PickEvent("showdown");
            game.Click("play");
            game.MoveMouse(new Vector2(width / 2f, height / 2f));
            game.WaitUntil(
                () => LocalPlayer.ControlledEntity is ShowdownPlayerEntity { stage: Stage.Started }, OnlineMatch.Patience, "the round");
            game.MaxSpeed = 1;
            game.Wait(1);
            game.Screenshot($"hud-one-on-one-{width}");

            // The clock keeps to the band along the top, clear of the middle, where the camera keeps the players.
            Assert.All(Band(), piece => Assert.True(piece.Min.Y > height * 4 / 5f, $"{piece} reaches down the screen"));

            // Up the arena towards the rival, and round it.
            var me = (ShowdownPlayerEntity)LocalPlayer.ControlledEntity!;
            foreach (var key in new[] { Key.W, Key.W, Key.W, Key.D, Key.W, Key.A, Key.A, Key.W })
            {
                game.Hold(key, 0.5);
                if (me.IsAlive && OnScreen((PlayerEntityGUI)me.spawnedUI!) is { } tag)
                {
                    Assert.DoesNotContain(Band(), piece => piece.Overlaps(tag));
                }
            }

            game.Screenshot($"hud-one-on-one-up-{width}");
        });

    /// <summary>What the scores, the clock and the round cover of the screen.</summary>
    private static IEnumerable<Rect> Band()
    {
        var clock = Scene.Find<TeamFightGameTimer>()!;
        var panel = Scene.Find<ShowdownUI>()!;
        return new[] { clock.holder, panel.roundRect, panel.bluePointText.RectTransform, panel.redPointText.RectTransform }
            .Concat(panel.blueTeam.Concat(panel.redTeam).Select(slot => (RectTransform)slot.Transform))
            .Where(piece => piece.SceneObject.ActiveInHierarchy).Select(piece => piece.WorldRect);
    }

    private static string Name(PlayerEntityGUI widget) => widget.parts.frame.nameText.Text;

    private static ScriptedMatch Enter(GameDriver game)
    {
        ArenaTemplates.AddToMode(LastStanding.Mode, [MatchHud.Player]);
        return Play(game, () => new ScriptedMatch(game)
        {
            ExtraPlayers = [.. Crowd.Select((place, index) => ((ushort)(FirstId + index), (Animal)(1 + (index % 8)), place, (string?)null))],
        });
    }

    /// <summary>
    /// What the name's letters, the health bar and the portrait cover, in pixels from the bottom left, or none while the widget is
    /// behind the camera. The widget is drawn facing the camera, so its own right and up are the screen's.
    /// </summary>
    private static Rect? OnScreen(PlayerEntityGUI widget)
    {
        var (camera, anchor) = (Camera.Main!, widget.Transform.Position);
        var centre = camera.WorldToScreenPoint(anchor);
        if (centre.Z <= 0)
        {
            return null;
        }

        float pixelsPerUnit = (camera.WorldToScreenPoint(anchor + camera.Transform.Up) - centre).AsVector2().Length();
        var name = widget.parts.frame.nameText;
        var letters = name.RectTransform.WorldRect;
        float width = name.PreferredWidth * name.RectTransform.WorldScale.X;
        letters = letters with { X = letters.Center.X - (width / 2), Width = width };
        var covered = letters.Union(widget.parts.healthUI.RectTransform.WorldRect).Union(widget.parts.animalBg.RectTransform.WorldRect);
        var origin = anchor.AsVector2();
        return new Rect(
            centre.X + ((covered.X - origin.X) * pixelsPerUnit), centre.Y + ((covered.Y - origin.Y) * pixelsPerUnit),
            covered.Width * pixelsPerUnit, covered.Height * pixelsPerUnit);
    }
}
