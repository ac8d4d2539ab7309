/*
 * Bots are created from the templates of an initialize event, and get InvisibilityData unless the
 * step starts automatically. A later start event walks the existing bots and takes that data from
 * those whose objective key it names. Creation is deferred, so the start event has to come after
 * the bots really exist.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Creates a step's bots, and reveals the hidden ones when their step begins.</summary>
public sealed class TutorialBotObjectiveInitializeSystem
    : EntitySystem<TutorialBotData>, ISystemEventListener<InitializeEliminateBotEventData>, ISystemEventListener<StartEliminateBotEventData>
{
    private IVfxSpawnHandle vfxHandle = null!;

    protected override void OnStart() => vfxHandle = Context.Effects;

    public void OnSystemEvent(InitializeEliminateBotEventData data)
    {
        foreach (var template in data.BotTemplates)
        {
            if (!data.StartAutomatically)
            {
                template.Data.Add(new InvisibilityData());
            }

            Context.CreateEntityDeferred([.. template.Data]);
        }
    }

    public void OnSystemEvent(StartEliminateBotEventData data) => Context.ForEachCompositionEntity(this, data.BotKeys, Reveal);

    private void Reveal(Entity bot, IReadOnlySet<string> keys)
    {
        if (!keys.Contains(Data<TutorialBotData>(bot).ObjectiveKey))
        {
            return;
        }

        // A matching bot must still be hidden: one that was created visible, or was already
        // revealed, ends in this exception.
        if (!Context.Has<InvisibilityData>(bot))
        {
            throw new InvalidOperationException($"TRYING TO REMOVE INVISIBILITY BUT ENTITY {bot} DOESN'T HAVE INVISIBILITY DATA");
        }

        Context.RemoveEntityData<InvisibilityData>(bot);
        // A bot without a spawn location is revealed all the same, only without the puff.
        if (Context.TryGetData(bot, out SpawnLocationData spawn))
        {
            VfxObject.Spawn(vfxHandle, TutorialWallBlockSystem.PuffEffect, spawn.SpawnPosition);
        }
    }
}
