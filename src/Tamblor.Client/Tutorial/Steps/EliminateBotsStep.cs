/*
 * Ties the death of bots to the completion of a step. The constructor gives each bot a key,
 * OnInitialize hands the templates to the level, and OnStepStart releases bots that were held
 * back. As keys are completed, OnObjectiveCompleted shrinks the set of standing bots and runs the
 * callback when it is empty.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Waits for some bots to die. They come with the sequence, hidden until now unless they start automatically.</summary>
public abstract class EliminateBotsStep : InGameStep
{
    protected EliminateBotsStep(string id, TutorialEntity[] botTemplates, Action? onAllBotsEliminated, bool startAutomatically)
        : base(id)
    {
        (BotTemplates, OnAllBotsEliminated, StartAutomatically) = (botTemplates, onAllBotsEliminated, startAutomatically);
        var keys = new List<string>();
        foreach (var bot in botTemplates)
        {
            // A fresh Guid keeps keys apart between bots and steps. The same key goes to the bot's
            // data, the standing set and an objective, which is how a death finds its objective.
            var key = $"{Guid.NewGuid()}-defeated";
            // This changes the caller's template, so a template should be given to one step only.
            bot.Data.Add(new TutorialBotData(key));
            keys.Add(key);
            BotObjectives.Add(key);
        }

        // Assigned here, not through the base constructor, because the keys do not exist until the
        // loop has run.
        objectives = [.. keys.Select(key => new TutorialObjective(key))];
    }

    public TutorialEntity[] BotTemplates { get; }

    public Action? OnAllBotsEliminated { get; }

    /// <summary>The keys of the bots still standing.</summary>
    public HashSet<string> BotObjectives { get; } = [];

    public bool StartAutomatically { get; }

    public override void OnInitialize() => Context.RaiseSystemEvent(new InitializeEliminateBotEventData(BotTemplates, StartAutomatically));

    protected override Task OnStepStart()
    {
        if (!StartAutomatically)
        {
            // Passes the live set, not a copy, so its holder sees it shrink.
            Context.RaiseSystemEvent(new StartEliminateBotEventData(BotObjectives));
        }

        return Task.CompletedTask;
    }

    protected override void OnObjectiveCompleted(string key)
    {
        BotObjectives.Remove(key);
        GameLog.Info($"OBJECTIVE COMPLETED WITH KEY {key}, COUNT IS NOT {BotObjectives.Count}");
        if (BotObjectives.Count == 0)
        {
            // With three bots the count goes 2, 1, 0, and the callback, such as opening a gate,
            // runs on the third.
            OnAllBotsEliminated?.Invoke();
        }
    }

    protected override Task OnEnd()
    {
        Audio.Play(CompletedSound);
        return Task.CompletedTask;
    }
}

public sealed class EliminateBotsWithWhirlwindStep(string id, TutorialEntity[] bots, Action? onAllBotsEliminated = null)
    : EliminateBotsStep(id, bots, onAllBotsEliminated, startAutomatically: true)
{
    protected override async Task OnStepStart()
    {
        await base.OnStepStart();
        Context.RaiseSystemEvent(new StartPromptAbilityInputEventData());
        // The ability is lent for this step only, and OnEnd takes it back.
        Context.CreateEntityData<WhirlwindAbilityActionData>(LocalPlayer);
    }

    protected override async Task OnEnd()
    {
        await base.OnEnd();
        Context.RaiseSystemEvent(new EndPromptAbilityInputEventData());
        Context.RemoveEntityData<WhirlwindAbilityActionData>(LocalPlayer);
    }
}
