/*
 * Runs five game modes through one shared scenario to prove that the client reads their messages
 * and can still get to the end of a match. The theory feeds each mode with its player type, Tail
 * supplies the extra commit fields of that mode, and the switch sends an event and checks state
 * where the mode has some to check. Later messages serve as the proof for earlier ones: the
 * rival's movement follows the commit, and the spectate panel follows GAME_OVER.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class UnfinishedModeTests
{
    private const float RoundSeconds = 60;
    private const byte ModeChange = 20;
    /// <summary>
    /// An id that neither player has, so the messages that carry it name somebody the client cannot
    /// find.
    /// </summary>
    private const ushort Nobody = 99;

    public static TheoryData<GameMode, EntityType> Modes => new()
    {
        { GameMode.Paint, EntityType.Player_PaintMatch },
        { GameMode.Crown, EntityType.Player_CrownMatch },
        { GameMode.Quillory, EntityType.Player_QuilloryMatch },
        { GameMode.CaptureTheFlag, EntityType.Player_CaptureTheFlag },
        { GameMode.KingOfTheHill, EntityType.Player_KingOfTheHill },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public Task A_mode_without_an_ending_reads_its_messages_and_still_lets_the_user_leave(GameMode mode, EntityType player) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow();
            using var server = Play(game, () => new ScriptedMatch(game)
            {
                Mode = mode,
                PlayerType = player,
                PlayerTail = id => [id == Me ? (byte)0 : (byte)1, 0f, 0f, 0f, 1f],
                CommitTail = [RoundSeconds, .. Tail(mode)],
            });

            // A tail read wrongly would leave the client behind; it still follows the server afterwards.
            server.SendState(Rival, new Vector3(-2, 0, 2));
            game.WaitUntil(() => Vector3.Distance(Player(Rival).NextPosition, new Vector3(-2, 0, 2)) < 0.1f);
            // The team is the first byte of PlayerTail, 1 for the rival, so this checks that the
            // player's own tail was read from the right place.
            Assert.Equal(1, ((TeamPlayerEntity)Player(Rival)).TeamID);

            switch (mode)
            {
                // The commit has already crowned the rival through Tail. The event then crowns the
                // user with 1500 as the new maximum health, followed by 1200 as the current
                // health.
                case GameMode.Crown:
                    Assert.True(Rival.ToGameEntity<CrownMatchPlayerEntity>()!.isCrown);
                    Assert.True(((CrownMatchPlayerEntityUI)Player(Rival).spawnedUI!).crown.ActiveSelf);
                    server.Send(GameProtocol.GAME_LOGIC_EVENT, ModeChange, Me, true, (ushort)1500, (ushort)1200);
                    game.WaitUntil(() => Me.ToGameEntity<CrownMatchPlayerEntity>() is { isCrown: true, maxHealth: 1500 });
                    break;
                case GameMode.Quillory:
                    Assert.True(Rival.ToGameEntity<QuilloryMatchPlayerEntity>()!.isWobbet);

                    // Unlike a crown, a giant's mark that came before its widget does not show on it.
                    Assert.False(((QuilloryMatchPlayerEntityUI)Player(Rival).spawnedUI!).crown.ActiveSelf);
                    // Takes the mark away again: the flag is false, 1000 is the maximum and 900
                    // the current health that the wait looks for.
                    server.Send(GameProtocol.GAME_LOGIC_EVENT, ModeChange, Rival, false, (ushort)1000, (ushort)900);
                    game.WaitUntil(() => Rival.ToGameEntity<QuilloryMatchPlayerEntity>() is { isWobbet: false, health: 900 });
                    break;
                // This case and the paint case check no state of their own; the wait for the panel
                // after GAME_OVER is what shows that the client got past their event.
                case GameMode.KingOfTheHill:
                    server.Send(GameProtocol.GAME_LOGIC_EVENT, ModeChange, (ushort)1, true, (byte)1);
                    break;
                case GameMode.Paint:
                    server.Send(GameProtocol.GAME_LOGIC_EVENT, ModeChange, Nobody, Me);
                    break;
            }

            game.Wait(1);
            game.Screenshot($"modes-unfinished-{mode.ToString().ToLowerInvariant()}");
            // The ending is only the last step, which shows a survivor the panel that leads to the result.
            server.Send(GameProtocol.GAME_OVER);
            game.WaitUntil(() => Scene.Find<SpectateScreen>() is { holder.ActiveSelf: true });
        });

    /// <summary>
    /// The element types fix how many bytes are written, so the casts matter. The crown list is an
    /// int count of 2 and two ids, one known and one unknown; the hill list is a byte count of 2
    /// and two entries of id, flag and byte. Capture the flag adds nothing.
    /// </summary>
    private static object[] Tail(GameMode mode) => mode switch
    {
        GameMode.Paint => [(byte)7],
        GameMode.Crown or GameMode.Quillory => [2, Rival, Nobody],
        GameMode.KingOfTheHill => [(byte)2, (ushort)1, false, (byte)0, (ushort)2, true, (byte)1],
        _ => [],
    };
}
