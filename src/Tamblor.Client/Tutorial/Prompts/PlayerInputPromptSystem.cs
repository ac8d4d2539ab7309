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

    private readonly Prompt movePrompt = new(InputActions.MOVE, waitTime: 3, actionId: null);
    private readonly Prompt bombPrompt = new(InputActions.BOMB, waitTime: 3, BombAction.Id);
    private readonly Prompt meleePrompt = new(InputActions.MELEE, waitTime: 8, MeleeWeaponAction.Id);
    private readonly Prompt abilityPrompt = new(InputActions.ABILITY, waitTime: 6, WhirlwindAction.Id);

    private Prompt? currentPrompt;

    public void OnSystemEvent(StartPromptMoveInputEventData data) => Start(movePrompt);

    public void OnSystemEvent(EndPromptMoveInputEventData data) => currentPrompt = null;

    public void OnSystemEvent(StartPromptBombInputEventData data) => Start(bombPrompt);

    public void OnSystemEvent(EndPromptBombInputEventData data) => currentPrompt = null;

    public void OnSystemEvent(StartPromptMeleeInputEventData data) => Start(meleePrompt);

    public void OnSystemEvent(EndPromptMeleeInputEventData data) => currentPrompt = null;

    public void OnSystemEvent(StartPromptAbilityInputEventData data) => Start(abilityPrompt);

    public void OnSystemEvent(EndPromptAbilityInputEventData data) => currentPrompt = null;

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    // A prompt left showing when its lesson ends stays until the ticks of a later lesson's prompt put it away.
    public override void Iterate(Entity entity)
    {
        if (currentPrompt is null)
        {
            return;
        }

        foreach (var prompt in (ReadOnlySpan<Prompt>)[movePrompt, bombPrompt, meleePrompt, abilityPrompt])
        {
            Update(prompt, entity, isCurrent: ReferenceEquals(prompt, currentPrompt));
        }
    }

    private void Start(Prompt prompt)
    {
        currentPrompt = prompt;
        prompt.expireTime = GameTime.time;
    }

    private void Update(Prompt prompt, Entity entity, bool isCurrent)
    {
        var isDoing = IsDoing(entity, prompt);
        if (isCurrent && !prompt.isVisible && GameTime.time > prompt.expireTime && !isDoing)
        {
            prompt.isVisible = true;
            handle.ShowPrompt(prompt.key);
            return;
        }

        if (isDoing)
        {
            prompt.expireTime = GameTime.time + prompt.waitTime;
        }

        if (prompt.isVisible && isCurrent == isDoing)
        {
            prompt.isVisible = false;
            handle.HidePrompt(prompt.key);
        }
    }

    private bool IsDoing(Entity entity, Prompt prompt) => prompt.actionId is { } action
        ? Data<ActionData>(entity).ActionInputs.GetValueOrDefault(action).IsPressed
        : Data<ActionInputData>(entity).MoveInput != Vector3.Zero;

    /// <summary>Without an action, it is about moving.</summary>
    private sealed class Prompt(string key, float waitTime, ushort? actionId)
    {
        public readonly string key = key;
        public readonly float waitTime = waitTime;
        public readonly ushort? actionId = actionId;
        public float expireTime;
        public bool isVisible;
    }
}
