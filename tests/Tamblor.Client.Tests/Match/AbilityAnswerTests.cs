/*
 * Checks how the locally controlled player settles a predicted ability activation once the
 * server's answer arrives. LocalPlayerWithPrediction builds the player, makes it the controlled
 * entity and stores one prediction at Tick, and Answer writes the message that OnNetEntityEvent
 * then reads. The two must agree on ability and tick, because the answer is matched to the stored
 * prediction by them. LocalPlayer is static state shared between tests, so it is initialised again
 * before and after each case.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Network;
using Tamblor.Engine;

namespace Tamblor.Client.Tests;

public sealed class AbilityAnswerTests : HeadlessMatchTest
{
    private const ushort PlayerId = 5;
    private const int Tick = 40;

    /// <summary>
    /// xUnit creates a new instance for each case, so every row starts without a controlled entity
    /// left by another.
    /// </summary>
    public AbilityAnswerTests() => LocalPlayer.Init();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            LocalPlayer.Init();
        }

        base.Dispose(disposing);
    }

    // A refused prediction goes back to what the server says it is: ready again soon, or inactive with the server's cooldown.
    [Theory]
    [InlineData(AbilityState.Ready, false, 0.26f)]
    [InlineData(AbilityState.Inactive, false, 3f)]
    [InlineData(AbilityState.Inactive, true, 0f)]
    public void A_refused_prediction_is_undone_with_the_cooldown_of_its_authoritative_state(
        AbilityState authoritative, bool withPayload, float cooldown)
    {
        (CommonPlayerEntity player, Ability ability) = LocalPlayerWithPrediction();

        // The answer carries a cooldown of 3 in all rows, while the row's own cooldown is the
        // expected result: Ready ends at 0.26, Inactive takes the 3, and Inactive with a payload
        // ends at 0.
        player.OnNetEntityEvent(Answer(ability, refused: true, authoritative, withPayload, cooldown: 3));

        Assert.NotEqual(AbilityState.Active, ability.State);
        Assert.Equal(cooldown, ability.RemainingCooldown, 4);
    }

    [Fact]
    public void A_confirmed_prediction_only_forgets_it_so_that_a_second_answer_finds_none()
    {
        (CommonPlayerEntity player, Ability ability) = LocalPlayerWithPrediction();
        AbilityState before = ability.State;
        float cooldown = ability.RemainingCooldown;

        player.OnNetEntityEvent(Answer(ability, refused: false, AbilityState.Active, withPayload: false, cooldown: 0));
        Assert.Equal((before, cooldown), (ability.State, ability.RemainingCooldown));

        // The first answer has used up the stored prediction, so an identical second one finds
        // nothing for its tick and throws.
        var error = Assert.Throws<InvalidDataException>(
            () => player.OnNetEntityEvent(Answer(ability, refused: false, AbilityState.Active, withPayload: false, cooldown: 0)));
        Assert.Equal($"Could not find predicted activation state for {ability} at tick {Tick}", error.Message);
    }

    private static (CommonPlayerEntity Player, Ability Ability) LocalPlayerWithPrediction()
    {
        var player = new SceneObject("player").Add(new CommonPlayerEntity { attachments = null!, id = PlayerId });
        player.OnPreInitialization(null, new GameInstance());
        LocalPlayer.SetControlledEntity(player, new GameInfo { isPlaying = true, localPlayerId = PlayerId, tickRate = 50 });
        // Only an ability with IPredictedAbilityProperty will do here; First throws if the player
        // has none.
        Ability ability = player.Abilities.First(ability => ability is IPredictedAbilityProperty);
        player.StorePredictedActivationState(
            new AbilityAction.PredictedActivationState(Tick, ability, AbilityState.Ready, AbilityState.Active, 0));
        return (player, ability);
    }

    private static NetworkDataReader Answer(Ability ability, bool refused, AbilityState state, bool withPayload, float cooldown)
    {
        var writer = new NetworkDataWriter();
        // The reader takes the fields by position, so their order and widths must stay in step
        // with OnNetEntityEvent. The casts to byte matter for that reason: they choose the
        // one-byte overload of Put.
        writer.Put((byte)PlayerEntity.NetEvent.Ability);
        writer.Put(ability.Id);
        writer.Put(Tick);
        writer.Put(refused);
        writer.Put((byte)state);
        writer.Put(0f);
        writer.Put(1f);
        writer.Put(withPayload);
        writer.Put(cooldown);
        return new NetworkDataReader(writer);
    }
}
