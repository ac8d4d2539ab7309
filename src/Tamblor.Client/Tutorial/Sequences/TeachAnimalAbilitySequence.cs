/*
 * Declares a lesson through its steps and a single level entity, the player at full star level.
 * The bots are missing from GetEntities because the elimination step carries them as templates and
 * hands them to the level when it is initialised.
 */
namespace Tamblor.Client.Tutorial;

/// <summary>The finale: the player spins through three bots, and celebrates.</summary>
public sealed class TeachAnimalAbilitySequence() : InGameTutorialSequence(
    "teach-animal-ability",
    new TeleportInStep("teleport-in"),
    new MoveToGoalStep("move-to-portal", new(14, 0, 3), [(14, -1), (14, 3)], showTarget: true, radius: 0.75f),
    new EliminateBotsWithWhirlwindStep("eliminate-bots-with-whirlwind", [Bot(13, 3), Bot(14, 4), Bot(15, 3)]),
    new CelebrationStep("celebrate"))
{
    public override List<TutorialEntity> GetEntities() => [WithStars(BaseLocalPlayerEntity(new(14, 0, -1)), FullyGrown)];

    protected override Task OnSequenceStart()
    {
        TutorialCamera.LookAhead(0);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A bot starts at three quarters health, 900 of 1200.
    /// </summary>
    private static TutorialEntity Bot(int x, int z) => BotEntity(new(x, 0, z), maxHealth: 1200, currentHealth: 900);
}
