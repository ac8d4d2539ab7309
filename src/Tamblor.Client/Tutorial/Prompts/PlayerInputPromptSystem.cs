/*
 * Decides on each game tick whether the tutorial's instruction for moving, bombing, melee or the
 * ability should be on screen. A start event makes one prompt current and an end event leaves none
 * current; in between, the ticks read the local player's input through each prompt's evaluator and
 * tell the panel controller to show or hide. Visibility and the waiting deadline are kept in the
 * prompts themselves. OnUIInitialized builds the prompts, so start events have to come after it.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// Prompts patiently: the instruction goes as soon as the player follows it, and comes back only after the player has stopped for a
/// while. It runs before the actions, which would consume the input that it looks for.
/// </summary>
[Priority(typeof(IGameTickUpdateable), 1)]
public sealed class PlayerInputPromptSystem()
    : GameUISystem<TutorialInputPromptController, (LocalPlayerData, ActionInputData, ActionData)>,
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

    protected override string UIName => Key;

    private Prompt movePrompt = null!;
    private Prompt bombPrompt = null!;
    private Prompt meleePrompt = null!;
    private Prompt abilityPrompt = null!;
    /// <summary>
    /// Null between lessons, which makes Iterate skip its work. Any end event clears it, whichever
    /// prompt it holds.
    /// </summary>
    private Prompt? currentPrompt;
    private Action<Entity> tickUpdate = null!;

    protected override void OnUIInitialized(TutorialInputPromptController handle)
    {
        movePrompt = new Prompt(InputActions.MOVE, handle, waitTime: 3, entity => Data<ActionInputData>(entity).MoveInput != Vector3.Zero);
        bombPrompt = new Prompt(InputActions.BOMB, handle, waitTime: 3, entity => IsPressed(entity, BombAction.Id));
        meleePrompt = new Prompt(InputActions.MELEE, handle, waitTime: 8, entity => IsPressed(entity, MeleeWeaponAction.Id));
        abilityPrompt = new Prompt(InputActions.ABILITY, handle, waitTime: 6, entity => IsPressed(entity, WhirlwindAction.Id));
        tickUpdate = entity =>
        {
            // All four are visited, not just the current one, so that a prompt still showing from
            // an earlier lesson can be hidden.
            foreach (var prompt in (ReadOnlySpan<Prompt>)[movePrompt, bombPrompt, meleePrompt, abilityPrompt])
            {
                Update(prompt, entity, isCurrent: ReferenceEquals(prompt, currentPrompt));
            }
        };
    }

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
        if (currentPrompt is not null)
        {
            tickUpdate(entity);
        }
    }

    private void Start(Prompt prompt)
    {
        currentPrompt = prompt;
        // A deadline of now lets the prompt appear on the first tick whose time is later, with no
        // further wait, unless the player is already giving the input.
        prompt.expireTime = GameTime.time;
    }

    private static void Update(Prompt prompt, Entity entity, bool isCurrent)
    {
        var isDoing = prompt.evaluator(entity);
        if (isCurrent && !prompt.isVisible && GameTime.time > prompt.expireTime && !isDoing)
        {
            prompt.isVisible = true;
            prompt.controller.ShowPrompt(prompt.key);
            return;
        }

        if (isDoing)
        {
            // Renewed on every tick that sees the input, so the wait counts from its end: with a
            // waitTime of 3 and the last input at 10 s, the prompt may return after 13 s.
            prompt.expireTime = GameTime.time + prompt.waitTime;
        }

        // Hides in two cases: the current prompt once its input is given, and an earlier one while
        // its input is not being given. An earlier prompt whose input is still held stays until
        // release.
        if (prompt.isVisible && isCurrent == isDoing)
        {
            prompt.isVisible = false;
            prompt.controller.HidePrompt(prompt.key);
        }
    }

    private bool IsPressed(Entity entity, ushort action) => Data<ActionData>(entity).ActionInputs.GetValueOrDefault(action).IsPressed;

    /// <summary>One input that is taught, and whether the player is giving it now.</summary>
    private sealed record Prompt(string key, TutorialInputPromptController controller, float waitTime, Func<Entity, bool> evaluator)
    {
        public float expireTime;
        public bool isVisible;
    }
}
