namespace Tamblor.Client.LocalGame;

/// <summary>A level's templates by the behaviour that they make, and its other assets by name. Of two alike, the later counts.</summary>
public sealed class GameAssetProvider
{
    private readonly Dictionary<Type, Template> uniqueTemplates = [];
    private readonly Dictionary<string, Lazy<object>> uniqueAssets = [];

    public GameAssetProvider(IReadOnlyList<Template> templates, IReadOnlyList<LocalGameAsset> assets)
    {
        foreach (var template in templates)
        {
            if (template.GetType() is { IsGenericType: true } typed)
            {
                uniqueTemplates[typed.GetGenericArguments()[0]] = template;
            }
        }

        foreach (var entry in assets)
        {
            uniqueAssets[entry.uniqueName] = entry.asset;
        }
    }

    public Template<T>? GetUniqueTemplate<T>() where T : class => uniqueTemplates.GetValueOrDefault(typeof(T)) as Template<T>;

    public T? GetUniqueAsset<T>(string name) where T : class => uniqueAssets.GetValueOrDefault(name)?.Value as T;

    public T Create<T>(Transform? parent) where T : class =>
        (GetUniqueTemplate<T>() ?? throw new KeyNotFoundException($"The local game has no template of {typeof(T).Name}")).Create(parent);

    /// <summary>The asset is made when a level first asks for it.</summary>
    public sealed record LocalGameAsset(string uniqueName, Lazy<object> asset);
}
