using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// A goal counts only close to its spot, and a newcomer who lets go of the keys in the right cell but a little off its centre
/// would stand there being told to move, not knowing where. So a player who stops near the goal is walked onto it, in plain sight.
/// It runs after the prompts, which see only what the player did, and before movement, which carries out the step.
/// </summary>
[Priority(typeof(IGameTickUpdateable), 0)]
public sealed class TutorialGoalPullSystem : EntitySystem<(LocalPlayerData, ActionInputData, TutorialGoalData)>, IGameTickUpdateable
{
    /// <summary>A little over a cell, so that stopping one cell short still counts as having found the spot.</summary>
    public const float PullDistance = 1.25f;

    /// <summary>A share of the player's speed: a slow glide that shows where the spot was.</summary>
    private const float PullPace = 0.5f;

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var input = ref Data<ActionInputData>(entity);
        var (goal, radius) = Data<TutorialGoalData>(entity);
        var offset = (goal - Data<Translation>(entity).PreviousPosition).ClampY();
        if (input.MoveInput == Vector3.Zero && offset.Length() <= PullDistance && offset.Length() > radius / 2)
        {
            input.MoveInput = offset.Normalized() * PullPace;
        }
    }
}
