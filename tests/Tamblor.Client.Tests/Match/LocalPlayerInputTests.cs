/*
 * Checks the local player's input: how an aim is chosen among competing providers, what the emoji
 * buttons do without a session, and when an aimed ability shows its indicator. Aim providers are
 * announced through a game event and read when OnPreprocess runs, so the chosen aim is valid only
 * after that call. The base class resets the event buses and supplies a null session.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class LocalPlayerInputTests : HeadlessMatchTest
{
    // Each provider is (priority, x, y); the first is announced before the input exists, the others after.
    [Theory]
    [InlineData(new[] { int.MaxValue, 1, 0, 1, 0, 1 }, 1, 0)]
    [InlineData(new[] { int.MaxValue, 0, 0, 1, 0, 1 }, 0, 1)]
    [InlineData(new[] { 1, 0, 1, 1, 1, 0 }, 0, 1)]
    [InlineData(new[] { 1, 0, 0, 1, 0, 0 }, 0, 0)]
    [InlineData(new[] { 5, 0, 0, 2, -1, 0, 3, 0, -1 }, 0, -1)]
    public void The_aim_is_the_direction_of_the_highest_priority_provider_that_has_one(int[] providers, int x, int y)
    {
        // Splits the flat row into groups of three. In the last row, priority 5 has no direction,
        // so priority 3 with (0, -1) beats priority 2 with (-1, 0).
        var aims = providers.Chunk(3).Select(p => new FixedAim(p[0], new Vector2(p[1], p[2]))).ToArray();
        // The input created next must still learn of this provider: the first row expects its
        // direction to win.
        GameEvents.OnExternalDirectionalAimProviderInit.Invoke(aims[0], clear: false);
        var input = new LocalPlayerInput(new CommonPlayerEntity { attachments = null! });
        Array.ForEach(aims[1..], aim => GameEvents.OnExternalDirectionalAimProviderInit.Invoke(aim, clear: false));

        input.OnPreprocess();
        Assert.Equal(new Vector2(x, y), input.CurrentAimInput);
        input.Destroy();
    }

    [Fact]
    public void A_direction_shorter_than_the_engines_zero_gives_way_to_a_lower_priority()
    {
        var input = new LocalPlayerInput(new CommonPlayerEntity { attachments = null! });
        // Not exactly zero, yet too short to count as a direction, so even the highest priority
        // must give way.
        GameEvents.OnExternalDirectionalAimProviderInit.Invoke(new FixedAim(int.MaxValue, new Vector2(1e-6f, 0)), clear: false);
        GameEvents.OnExternalDirectionalAimProviderInit.Invoke(new FixedAim(1, new Vector2(0, 1)), clear: false);
        input.OnPreprocess();
        Assert.Equal(new Vector2(0, 1), input.CurrentAimInput);
        input.Destroy();
    }

    [Fact]
    public void Without_a_session_the_four_slots_are_empty_and_an_index_beyond_them_is_logged()
    {
        var input = new LocalPlayerInput(new CommonPlayerEntity { attachments = null! });
        int sent = 0;
        GameEvents.OnEmojiSent.AddListener(() => sent++);
        var errors = new List<string>();
        // Keeps errors only, so that messages of lower severity can't upset the exact comparison
        // below.
        void Heard(LogEntry entry) => errors.AddRange(entry.Severity == LogSeverity.Error ? [entry.Message] : []);
        GameLog.Written += Heard;
        try
        {
            // With no session the four valid slots hold no emoji: pressing them sends nothing and
            // logs no error.
            Array.ForEach([input.OnEmoji1, input.OnEmoji2, input.OnEmoji3, input.OnEmoji4], press => press(1));
            // The fifth button's index lies beyond the four slots, and accounts for the only error
            // expected.
            input.OnEmoji5(1);
        }
        finally
        {
            GameLog.Written -= Heard;
        }

        Assert.Equal(0, sent);
        Assert.Equal(["BAD EMOJI INDEX"], errors);
        input.Destroy();
    }

    [Fact]
    public void An_aimed_ability_shows_its_indicator_while_held_and_a_rebuild_of_the_buttons_leaves_the_indicator_alone()
    {
        var player = new CommonPlayerEntity { attachments = null! };
        // Runs before the abilities are read from the player and before the controller is built on
        // it.
        player.OnPreInitialization(null, new GameInstance());
        var actions = new EntityActionController(player);
        // Picks an ability that is predicted but not channelled, the kind whose indicator shows
        // while the button is held.
        Ability aimed = player.Abilities.First(ability => ability is IPredictedAbilityProperty and not IChannellingAbility);
        var heard = new List<string>();
        actions.onAbilityPrepare += _ => heard.Add("prepare");
        actions.onAbilityCancelPreparation += _ => heard.Add("cancel");

        actions.SampleInputState(aimed, true);
        // Three ticks with the button held must raise the preparation once, not once per tick.
        Array.ForEach([1, 2, 3], tick => actions.OnGameLoopUpdate(Vector2.UnitY, tick));
        // Clearing the input must not count as letting go: a cancel event here would hide the
        // indicator while the player is still aiming.
        actions.ClearInput();

        Assert.Equal(["prepare"], heard);
    }

    /// <summary>
    /// Always gives the same priority and direction, so the result depends on the choice between
    /// providers alone.
    /// </summary>
    private sealed class FixedAim(int priority, Vector2 direction) : IDirectionalAimProvider
    {
        public int Priority => priority;

        public Vector2 GetCurrentRawDirection() => direction;
    }
}
