namespace Tamblor.Components.LocalGame.QYCore.Game;

/// <summary>What a core is started with; its systems read it through <see cref="ICoreContext.GetInitializationData"/>.</summary>
public interface IGameCreationPayloadContainer
{
    /// <summary>A copy of the payload, asked for by its own type; any other type is refused.</summary>
    T GetPayloadAsData<T>();
}

/// <summary>The level to play and who plays it. A level that brings its own characters leaves the last three empty.</summary>
public struct GameStartParameters : IGameCreationPayloadContainer
{
    public TextAsset? levelTextAsset;
    public TextAsset? abilityConfigAsset;
    public Animal animal;
    public Loadout loadout;
    public string? displayName;

    public readonly T GetPayloadAsData<T>() =>
        typeof(T) == typeof(GameStartParameters) ? (T)(object)this : throw new InvalidCastException($"{nameof(GameStartParameters)} cannot be read as {typeof(T).Name}");
}
