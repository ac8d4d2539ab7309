namespace Tamblor.Common.Game.Effects;

/// <summary>A boon that is put on a player and taken off again, strictly in turn. Its effects live in its owner's manager.</summary>
public abstract class Buff(SideEffectManager sideEffectManager) : ISideEffectExhibitor
{
    private bool _isApplied;

    private event Action<Buff>? OnAppliedEvent;

    private event Action<Buff>? OnRemovedEvent;

    private readonly SideEffectManager sideEffectManager = sideEffectManager;

    public void Apply(IPlayerEntity player)
    {
        if (_isApplied)
        {
            throw new InvalidOperationException($"You are trying to re-apply buff {GetType().Name}. Reconsider the way your logic works.");
        }

        _isApplied = true;
        OnApplied(player);
        OnAppliedEvent?.Invoke(this);
    }

    public void Remove(IPlayerEntity player)
    {
        if (!_isApplied)
        {
            throw new InvalidOperationException(
                $"You are trying to remove buff {GetType().Name} that is not applied. Reconsider the way your logic works.");
        }

        _isApplied = false;
        OnRemoved(player);
        OnRemovedEvent?.Invoke(this);
    }

    public virtual bool Add(ISideEffect? sideEffect) => sideEffectManager.Add(sideEffect);

    public virtual bool Remove(ISideEffect? sideEffect) => sideEffectManager.Remove(sideEffect);

    public virtual void ClearSideEffects() => sideEffectManager.Clear();

    protected abstract void OnApplied(IPlayerEntity player);

    protected abstract void OnRemoved(IPlayerEntity player);
}

/// <summary>A buff that grows stronger each time it is gained.</summary>
public interface IStackableBuff
{
    int MaxStacks { get; set; }

    int Stacks { get; set; }
}

/// <summary>A buff that shows how charged it is, 0 to 1.</summary>
public interface IAlphaChargedBuff
{
    float GetCurrentAlpha();
}
