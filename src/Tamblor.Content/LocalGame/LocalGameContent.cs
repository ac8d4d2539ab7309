/*
 * Keeps three registries that a level draws on: templates keyed by type, assets keyed by name and
 * managed objects keyed by id. Register fills them, partly through LocalHud.Register, and the
 * internal array properties hand out their contents. What goes in is a function rather than a
 * finished object, so registering builds no scene object. The dictionaries are static and shared
 * by the whole process, so Register has to run before the arrays are read.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Content.Characters;
using Tamblor.Content.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.LocalGame;

/// <summary>Collects what the levels are built from: templates by type, assets by name, and the scene objects of the HUD.</summary>
public static class LocalGameContent
{
    private static readonly Dictionary<Type, Template> TemplatesByType = [];
    private static readonly Dictionary<string, Func<object>> AssetsByName = [];
    private static readonly Dictionary<string, Template> ManagedById = [];

    /// <summary>
    /// The array is copied out at each read, so a template added later shows only in a later read.
    /// </summary>
    internal static Template[] Templates => [.. TemplatesByType.Values];

    internal static GameAssetProvider.LocalGameAsset[] Assets =>
        [.. AssetsByName.Select(entry => new GameAssetProvider.LocalGameAsset(entry.Key, new(entry.Value)))];

    internal static SceneObjectManager.TemplateData[] Managed =>
        [.. ManagedById.Select(entry => new SceneObjectManager.TemplateData(entry.Key, entry.Value))];

    /// <summary>
    /// The indexer replaces an earlier entry, so the last call for the same T wins, and repeating
    /// Register does not throw as Dictionary.Add would.
    /// </summary>
    public static void AddTemplate<T>(Func<SceneObject> build) where T : class => TemplatesByType[typeof(T)] = new Template<T>(build);

    public static void AddAsset(string name, Func<object> make) => AssetsByName[name] = make;

    /// <summary>An object that every level makes once, for a system to take from its <see cref="SceneObjectManager"/>.</summary>
    public static void AddManaged(string id, Func<SceneObject> build) => ManagedById[id] = new Template(id, build);

    public static void Register()
    {
        LocalHud.Register();
        // Character also returns a value through out, so it takes a lambda to fit
        // Func<SceneObject>; the template has no use for that value.
        AddTemplate<Character>(() => CharacterTemplates.Character(out _));
        AddTemplate<BombBase>(BombShell);
        AddTemplate<Shadow>(ShadowPatch);
        AddAsset(LocalGameBootModule.MapAsset, PracticeMap.Build);
        // An empty JSON object: it parses, but carries no ability settings.
        AddAsset(LocalGameBootModule.AbilityConfigAsset, () => new TextAsset("{}"));
        AddAsset(ShadowCastingSystem.ShaderAsset, () => new Material
        {
            Shading = Shading.Unlit,
            Blending = Blending.Alpha,
            Queue = RenderQueue.Shadow,
            Color = Color.Hex(0x141238, 0.34f),
        });
        // Picture is read when the factory runs, not at registration.
        AddAsset(ShadowCastingSystem.TextureAsset, () => BlobShadow.Picture);
    }

    /// <summary>The bomb starts to throb at its resting size, and ever faster from there.</summary>
    private static SceneObject BombShell() => new SceneObject("Bomb")
        .WithChildren(BombTemplates.Fuse().As(out var fuse))
        .With(new BombBase
        {
            fuseFX = fuse,
            explosionCurve = Curve.Smooth(
                (2, 1), (2.28f, 1.1f), (2.56f, 1), (2.8f, 1.14f), (3.02f, 1.02f), (3.2f, 1.18f), (3.36f, 1.05f),
                (3.5f, 1.22f), (3.62f, 1.08f), (3.73f, 1.27f), (3.83f, 1.14f), (BombSystem.CurveLength, 1.45f)),
        });

    /// <summary>Its radius is its scale.</summary>
    private static SceneObject ShadowPatch() => new SceneObject("Shadow")
        .WithChildren(new SceneObject("Patch").At(0, 0.02f, 0).Scaled(2)
            .With(new MeshRenderer(Mesh.GroundQuad, Materials.Transparent), out var patch))
        .With(new Shadow { meshRenderer = patch });
}
