/*
 * Declares a lesson in which the player starts from a fresh StarLevelData and leaves through a
 * portal.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>A crate blocks the way. The player has one bomb for it, and grows on the stars that it held.</summary>
public sealed class TeachBombAndLootSequence() : InGameTutorialSequence(
    "teach-bomb-and-loot",
    new TeleportInStep("teleport-in"),
    new MoveToGoalWhilePromptStep("move-to-first-bomb", new(-12, 0, -23), [(-12, -25), (-12, -19)], showTarget: false, radius: 0.3f),
    new PlaceBombStep("place-bomb"),
    new DestroyAnyCrateStep("destroy-crate"),
    new GatherStarsStep("collect-stars", new(-12, 0, -22), count: 30),
    new MoveToGoalStep("move-to-portal", Portal, [(-12, -22), (-12, -20), (-12, -19)], showTarget: false, GoalRadius),
    new TeleportOutStep("teleport-out", Portal))
{
    /// <summary>
    /// Static because the arguments to the base constructor are evaluated before the instance
    /// exists and cannot read instance members.
    /// </summary>
    private static readonly Vector3 Portal = new(-12, 0, -19);

    public override List<TutorialEntity> GetEntities() =>
        [WithStars(BaseLocalPlayerEntity(new(-12, 0, -25)), new StarLevelData()), PortalEntity(Portal)];

    protected override Task OnSequenceStart()
    {
        // The indicator stays hidden until the first collected star, when GatherStarsStep turns it
        // on again.
        HideStars();
        TutorialCamera.LookAhead(1);
        return Task.CompletedTask;
    }
}
