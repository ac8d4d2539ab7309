namespace Tamblor.Client.LocalGame;

/// <summary>A level's templates by the behaviour that they make, and its other assets by name. Of two alike, the later counts.</summary>
public sealed class GameAssetProvider(IReadOnlyList<Template> uniqueTemplates, IReadOnlyList<GameAssetProvider.LocalGameAsset> uniqueAssets)
{
    public Template<T>? GetUniqueTemplate<T>() where T : class => uniqueTemplates.OfType<Template<T>>().LastOrDefault();

    public T? GetUniqueAsset<T>(string name) where T : class =>
        uniqueAssets.LastOrDefault(entry => entry.uniqueName == name)?.asset.Value as T;

    public T Create<T>(Transform? parent) where T : class =>
        (GetUniqueTemplate<T>() ?? throw new KeyNotFoundException($"The local game has no template of {typeof(T).Name}")).Create(parent);

    /// <summary>The asset is made when a level first asks for it.</summary>
    public sealed record LocalGameAsset(string uniqueName, Lazy<object> asset);
}
