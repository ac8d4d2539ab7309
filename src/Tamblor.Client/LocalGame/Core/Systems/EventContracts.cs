namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>Marks a struct as an event about the game as a whole.</summary>
public interface ISystemEventData;

/// <summary>Marks a struct as an event about one entity.</summary>
public interface IEntityEventData;
