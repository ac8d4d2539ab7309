namespace Tamblor.Common.Game.Abilities.Subsystem;

/// <summary>Holds active side effects, and sees to it that each is applied once and undone once.</summary>
public sealed class SideEffectManager
{
    private readonly HashSet<ISideEffect> active = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<ISideEffect> temp = new();

    public int Count => active.Count;

    public bool Add(ISideEffect? sideEffect)
    {
        if (sideEffect is null || !active.Add(sideEffect))
        {
            return false;
        }

        sideEffect.Apply();
        return true;
    }

    public bool Remove(ISideEffect? sideEffect)
    {
        if (sideEffect is null || !active.Remove(sideEffect))
        {
            return false;
        }

        sideEffect.Undo();
        return true;
    }

    /// <summary>Undoes everything that is active now. An effect that one of them adds while being undone stays.</summary>
    public void Clear()
    {
        foreach (ISideEffect sideEffect in active)
        {
            temp.Enqueue(sideEffect);
        }

        while (temp.TryDequeue(out ISideEffect? next))
        {
            Remove(next);
        }
    }
}
