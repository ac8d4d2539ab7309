namespace Tamblor.Components.LocalGame.QYCore.Game;

/// <summary>What a core is started with; its systems read it through <see cref="ICoreContext.GetInitializationData"/>.</summary>
public interface IGameCreationPayloadContainer
{
    T GetPayloadAsData<T>() => (T)this;
}

/// <summary>The level to play and who plays it. A level that brings its own characters leaves the last three empty.</summary>
public struct GameStartParameters : IGameCreationPayloadContainer
{
    public TextAsset? levelTextAsset;
    public TextAsset? abilityConfigAsset;
    public Animal animal;
    public Loadout loadout;
    public string? displayName;
}
