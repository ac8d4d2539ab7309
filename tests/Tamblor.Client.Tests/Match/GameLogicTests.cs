/*
 * Checks the parts of the game logic that need no running match: the error for an unknown mode,
 * the wait before the game-over screen, and the lookup of entities by id. Registry supplies the
 * one override needed to create a logic, with an empty simulation start.
 */
using Tamblor.Client.Match;
using Tamblor.Engine;

namespace Tamblor.Client.Tests;

public sealed class GameLogicTests : HeadlessMatchTest
{
    [Fact]
    public void A_mode_without_a_logic_is_a_plain_error_naming_it_with_no_blank()
    {
        var error = Assert.Throws<Exception>(() => GameLogic.Init(new GameInfo { gameMode = (GameMode)200 }, new GameVars(), null!, null!));

        Assert.Equal("Game mode doesn't exist200", error.Message);
    }

    [Fact]
    public void The_end_waits_for_both_results_or_ten_seconds_after_the_last()
    {
        var state = new GameLogic.DeferredGameOverState();
        // Until a first result is counted there is nothing to wait for.
        Assert.False(state.keepWaiting);

        state.Increment();
        Host.Advance(9.9);
        Assert.True(state.keepWaiting);
        // Brings the total to 10.1 seconds, past the ten-second limit, though the second result
        // never came.
        Host.Advance(0.2);
        Assert.False(state.keepWaiting);

        var both = new GameLogic.DeferredGameOverState();
        both.Increment();
        both.Increment();
        Assert.False(both.keepWaiting);
    }

    [Fact]
    public void Lookups_answer_an_entity_only_as_its_own_kind_and_a_second_spawn_of_an_id_is_refused()
    {
        var logic = new Registry();
        var player = new SceneObject("player").Add(new CommonPlayerEntity { attachments = new(null!, null!, null!, null!, null!, []), id = 1 });
        var tile = new SceneObject("tile").Add(new DamageTileEntity { id = 2 });
        // The third object reuses id 2. The lookup below still returns the first tile, so a
        // repeated id doesn't replace the entity already registered.
        logic.OnCommit([player, tile, new SceneObject("again").Add(new DamageTileEntity { id = 2 })], null!);

        Assert.True(logic.TryGetEntity(1, out CommonPlayerEntity? found) && found == player);
        // An id that exists under another type fails like an unknown one, and the out value is
        // null in both cases.
        Assert.False(logic.TryGetEntity(2, out CommonPlayerEntity? wrongKind) || wrongKind is not null);
        Assert.False(logic.TryGetEntity(3, out GameEntity? unknown) || unknown is not null);
        Assert.Same(tile, ((ushort)2).ToGameEntity<GameEntity>());
        Assert.Null(((ushort)2).ToGameEntity<PlayerEntity>());
    }

    private sealed class Registry : GameLogic
    {
        public override void StartSimulation(float lostTimeInLoading)
        {
        }
    }
}
