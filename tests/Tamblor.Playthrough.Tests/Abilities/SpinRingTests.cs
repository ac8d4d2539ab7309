/*
 * Plays an online match as Dovuv, casts the special at the bot, and checks that the widest slash
 * on the scene matches the melee reach at the character's visual scale and that the bot then loses
 * health.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class SpinRingTests
{
    // The crescent's rim lies at 0.48 of its quad's side.
    private const float Rim = 0.48f;
    private const float Patience = 20;

    /// <summary>How far from its centre each slash on the scene reaches now.</summary>
    internal static float[] SlashReaches() => [.. Scene.FindAll<Renderer>().Where(crescent => crescent.SceneObject.Name == "Crescent")
        .Select(crescent => crescent.Transform.WorldScale.X * Rim)];

    [Fact]
    public Task An_online_spin_draws_its_slashes_at_the_size_of_the_character_and_hurts_whoever_is_near() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        SpecialCast cast = SpecialCast.Approach(game, Animal.Dovuv, 1.4f);
        cast.CastAtBot(0.5f);

        var spin = Assert.IsType<ClientWhirlwindAbility>(Me.SpecialAbility);
        Assert.Equal(AbilityState.Active, spin.State);
        // Measured right after the cast, while the ability is still active and its slashes are on
        // the scene.
        float[] rims = SlashReaches();
        Assert.NotEmpty(rims);
        // Only the widest slash has to span the full reach; smaller ones may be there too.
        Assert.Equal(Me.Visuals.LocalScale.X * ClientMeleeAbility.SlashReach, rims.Max(), 0.02f);
        game.WaitUntil(() => cast.Bot.health < cast.BotHealth, Patience, "the bot inside the ring to be hurt");
    });
}
