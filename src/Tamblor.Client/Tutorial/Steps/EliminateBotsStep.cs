using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Waits for some bots to die. They come with the sequence, hidden until now unless they start automatically.</summary>
public abstract class EliminateBotsStep : InGameStep
{
    private readonly TutorialEntity[] botTemplates;
    private readonly Action? onAllBotsEliminated;
    private readonly bool startAutomatically;
    private readonly HashSet<string> botObjectives = [];

    protected EliminateBotsStep(string id, TutorialEntity[] botTemplates, Action? onAllBotsEliminated, bool startAutomatically)
        : base(id)
    {
        (this.botTemplates, this.onAllBotsEliminated, this.startAutomatically) = (botTemplates, onAllBotsEliminated, startAutomatically);
        foreach (var bot in botTemplates)
        {
            var key = $"{Guid.NewGuid()}-defeated";
            bot.Data.Add(new TutorialBotData(key));
            botObjectives.Add(key);
        }

        objectives = [.. botObjectives.Select(key => new TutorialObjective(key))];
    }

    public override void OnInitialize() => Context.RaiseSystemEvent(new InitializeEliminateBotEventData(botTemplates, startAutomatically));

    protected override Task OnStepStart()
    {
        if (!startAutomatically)
        {
            Context.RaiseSystemEvent(new StartEliminateBotEventData(botObjectives));
        }

        return Task.CompletedTask;
    }

    protected override void OnObjectiveCompleted(string key)
    {
        botObjectives.Remove(key);
        GameLog.Info($"OBJECTIVE COMPLETED WITH KEY {key}, COUNT IS NOT {botObjectives.Count}");
        if (botObjectives.Count == 0)
        {
            onAllBotsEliminated?.Invoke();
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
        Context.CreateEntityData<WhirlwindAbilityActionData>(LocalPlayer);
    }

    protected override async Task OnEnd()
    {
        await base.OnEnd();
        Context.RaiseSystemEvent(new EndPromptAbilityInputEventData());
        Context.RemoveEntityData<WhirlwindAbilityActionData>(LocalPlayer);
    }
}
