/*
 * Follows two players in a scripted match and checks that the kill leader marker, the shadow and
 * the animator flags keep up with the server's messages. The marker is passed from one player to
 * the other, then the rival drowns and respawns twice. The same player object is used throughout,
 * so the second round shows that the respawn restored what the death changed.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Game;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class PlayerVisualsTests
{
    [Fact]
    public Task The_marker_the_shadow_and_the_animator_follow_a_player_through_two_lives() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);
        var (me, rival) = (Player(Me), Player(Rival));

        server.Send(KILL_LEADER, true, Me, (ushort)3);
        game.WaitUntil(() => IsMarked(me));
        server.Send(KILL_LEADER, true, Rival, (ushort)4);
        // Both halves are needed: the marker must reach the rival and also leave its former
        // holder.
        game.WaitUntil(() => IsMarked(rival) && !IsMarked(me));
        game.Wait(2.2);
        game.Screenshot("characters-kill-leader");

        for (var life = 0; life < 2; life++)
        {
            // In the second round this also checks that the shadow came back after the respawn.
            Assert.True(rival.Shadow!.IsActiveAndEnabled);
            Assert.InRange(Vector3.Distance(rival.Shadow.Transform.Position, rival.Position), 0, 0.1f);

            server.Send(ENTITY_DEATH, true, Rival, DeathReason.Drowned, (byte)0, rival.NextPosition);
            game.WaitUntil(() => !rival.IsAlive && !rival.Shadow.IsActiveAndEnabled);
            Assert.Equal((false, true, false), (Flag(CharacterAnimation.Alive), Flag(CharacterAnimation.Drowning), IsMarked(rival)));

            server.Send(ENTITY_RESPAWN, false, Rival, new Vector3(2, 0, 1));
            game.WaitUntil(() => rival.IsAlive);
            game.Wait(1);
            Assert.Equal((true, false), (Flag(CharacterAnimation.Alive), Flag(CharacterAnimation.Drowning)));
        }

        bool Flag(string name) => rival.character.Animator.GetBool(name);

        // Finds the marker by the end of its template key and by being within 0.1 of the player,
        // so it tells players apart only while they stand apart. Nodes without a source do not
        // match.
        static bool IsMarked(PlayerEntity player) => Scene.FindAll<VfxNode>().Exists(node =>
            node.SceneObject.Source?.Key.EndsWith("kill-leader", StringComparison.Ordinal) == true
            && Vector3.Distance(node.Transform.Position, player.Position) < 0.1f);
    });
}
