namespace Tamblor.Common.Game;

/// <summary>Stands in where a rule needs an entity and none is involved.</summary>
public sealed class DummyEntity : IEntity
{
    public ushort id => 0;
}
