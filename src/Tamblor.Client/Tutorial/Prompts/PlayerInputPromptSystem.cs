using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// Prompts patiently: the instruction goes as soon as the player follows it, and comes back only after the player has stopped for a
/// while. It runs before the actions, which would consume the input that it looks for.
/// </summary>
[Priority(typeof(IGameTickUpdateable), 1)]
public sealed class PlayerInputPromptSystem()
    : GameUISystem<TutorialInputPromptController, (LocalPlayerData, ActionInputData, ActionData)>(Key),
    IGameTickUpdateable,
    ISystemEventListener<StartPromptMoveInputEventData>,
    ISystemEventListener<EndPromptMoveInputEventData>,
    ISystemEventListener<StartPromptBombInputEventData>,
    ISystemEventListener<EndPromptBombInputEventData>,
    ISystemEventListener<StartPromptMeleeInputEventData>,
    ISystemEventListener<EndPromptMeleeInputEventData>,
    ISystemEventListener<StartPromptAbilityInputEventData>,
    ISystemEventListener<EndPromptAbilityInputEventData>
{
    public const string Key = "input-prompt-controller";

    private static readonly Prompt MovePrompt = new(InputActions.MOVE, waitTime: 3, actionId: null);
    private static readonly Prompt BombPrompt = new(InputActions.BOMB, waitTime: 3, BombAction.Id);
    private static readonly Prompt MeleePrompt = new(InputActions.MELEE, waitTime: 8, MeleeWeaponAction.Id);
    private static readonly Prompt AbilityPrompt = new(InputActions.ABILITY, waitTime: 6, WhirlwindAction.Id);

    private Prompt? currentPrompt;
    private float expireTime;
    private bool isVisible;

    public void OnSystemEvent(StartPromptMoveInputEventData data) => Switch(MovePrompt);

    public void OnSystemEvent(EndPromptMoveInputEventData data) => Switch(null);

    public void OnSystemEvent(StartPromptBombInputEventData data) => Switch(BombPrompt);

    public void OnSystemEvent(EndPromptBombInputEventData data) => Switch(null);

    public void OnSystemEvent(StartPromptMeleeInputEventData data) => Switch(MeleePrompt);

    public void OnSystemEvent(EndPromptMeleeInputEventData data) => Switch(null);

    public void OnSystemEvent(StartPromptAbilityInputEventData data) => Switch(AbilityPrompt);

    public void OnSystemEvent(EndPromptAbilityInputEventData data) => Switch(null);

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        if (currentPrompt is null)
        {
            return;
        }

        if (IsDoing(entity, currentPrompt))
        {
            expireTime = GameTime.time + currentPrompt.waitTime;
            Hide();
        }
        else if (!isVisible && GameTime.time > expireTime)
        {
            isVisible = true;
            handle.ShowPrompt(currentPrompt.key);
        }
    }

    // A spin goes on after its key is let go, and refuses further presses: a player who spins is not told to press again.
    private bool IsDoing(Entity entity, Prompt prompt) => prompt.actionId is { } action
        ? Data<ActionData>(entity).ActionInputs.GetValueOrDefault(action).IsPressed || Context.IsInState(entity, ActorState.UsingAction)
        : Data<ActionInputData>(entity).MoveInput != Vector3.Zero;

    // An instruction does not outlive its lesson: by then the player no longer has the action that it names.
    private void Switch(Prompt? prompt)
    {
        Hide();
        (currentPrompt, expireTime) = (prompt, GameTime.time);
    }

    private void Hide()
    {
        if (isVisible && currentPrompt is not null)
        {
            isVisible = false;
            handle.HidePrompt(currentPrompt.key);
        }
    }

    /// <summary>Without an action, it is about moving.</summary>
    private sealed record Prompt(string key, float waitTime, ushort? actionId);
}
