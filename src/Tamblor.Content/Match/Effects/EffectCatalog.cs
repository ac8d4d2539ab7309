using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Match;

/// <summary>Collects the pooled effects of every feature into the pool database.</summary>
public static class EffectCatalog
{
    /// <summary>The family that is pooled once for each player.</summary>
    public const string PerPlayer = "player";

    /// <summary>The family that is pooled in every match.</summary>
    public const string PerMatch = "maptheme-Default";

    private static readonly Dictionary<string, (PrePooledVFX Entry, string Family)> Effects = [];

    /// <summary>Gives an effect a pool. With an amount, that many copies are made before play for each user of the family.</summary>
    public static void Add(string key, Func<SceneObject> build, int amount = 0, string family = PerMatch) =>
        Effects[key] = (new(new VfxAsset { key = key, reference = AssetReference.ToTemplate($"effects/{key}", build), name = key }, amount),
            family);

    /// <summary>An effect that is nothing but particles, emitted at one height.</summary>
    public static void Add(string key, float height, ParticleStyle[] styles, int amount = 0, string family = PerMatch) =>
        Add(key, () => new SceneObject(key).WithChildren(styles.Select(style => Emitter(style, height))), amount, family);

    internal static ObjectPoolDatabase Database() => new()
    {
        vfxAssets = [.. Effects.Values.Select(effect => effect.Entry.vfxAsset)],
        prePooledObjectFamilies =
        [
            .. from name in FamilyNames()
               select new PrePooledFamily(name, [.. from effect in Effects.Values where effect.Family == name select effect.Entry]),
        ],
    };

    // What lies flat keeps to the effect's foot.
    internal static SceneObject Emitter(ParticleStyle style, float height) =>
        style.Emitter().At(0, style.Facing == ParticleFacing.Ground ? 0.04f : height, 0);

    private static IEnumerable<string> FamilyNames() => Effects.Values.Select(effect => effect.Family)
        .Append(PerPlayer)
        .Union(Enum.GetNames<AbilityType>().Select(name => $"ability-{name}"))
        .Union(Enum.GetNames<MapTheme>().Select(name => $"maptheme-{name}"))
        .Union(Enum.GetNames<GameMode>().Select(name => $"gamemode-{name}"));
}
