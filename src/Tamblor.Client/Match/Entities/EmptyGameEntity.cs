namespace Tamblor.Client.Match;

/// <summary>An entity with no behaviour of its own.</summary>
public sealed class EmptyGameEntity : GameEntity
{
    protected override void ResetFields()
    {
    }

    protected override void OnDestroyed()
    {
    }

    protected override bool ShouldBeDestroyed() => throw new NotImplementedException();
}

/// <summary>Where an entity was, and when on the scaled clock.</summary>
public readonly record struct GameEntityState(Vector3 position, float time)
{
    public GameEntityState(Vector3 position)
        : this(position, Time.Now)
    {
    }
}
