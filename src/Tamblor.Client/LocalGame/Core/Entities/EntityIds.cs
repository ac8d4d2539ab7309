namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>The ids that a core hands out: those of destroyed entities again, the latest first, and otherwise one never used.</summary>
internal sealed class EntityIds
{
    private readonly int[] generations = new int[ECSCore.MaxEntityCount];
    private readonly Stack<Entity> recyclableEntities = new();
    /// <summary>How many ids have been handed out so far, those of destroyed entities included.</summary>
    public int Used { get; private set; }

    /// <summary>Changes whenever the id is taken or freed, which tells a queued request that its entity is gone.</summary>
    public int GenerationOf(Entity entity) => generations[entity];

    public Entity Take()
    {
        if (!recyclableEntities.TryPop(out Entity entity))
        {
            entity = Used < ECSCore.MaxEntityCount
                ? Used++
                : throw new InvalidOperationException($"No more than {ECSCore.MaxEntityCount} entities can be alive at once");
        }

        generations[entity]++;
        return entity;
    }

    public void Free(Entity entity)
    {
        generations[entity]++;
        recyclableEntities.Push(entity);
    }
}
