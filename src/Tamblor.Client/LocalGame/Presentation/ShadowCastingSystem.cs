/*
 * Gives each matching entity a shadow, reusing idle ones before creating more. A shadow is either
 * in casters, keyed by its entity, or in idle, and joining and leaving move it between the two.
 * OnStart prepares the shared material, and the late update moves every active shadow and hides
 * those of invisible entities.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Keeps a pooled patch of shadow under each entity that casts one. They share a material, and so a draw.</summary>
public sealed class ShadowCastingSystem : EntitySystem<(ShadowData, Translation, OrvekTransform)>, ILateUpdateable
{
    public const string ShaderAsset = "shadowCastingShader";
    public const string TextureAsset = "shadowCastingTexture";

    private readonly Dictionary<Entity, Shadow> casters = [];
    private readonly Stack<Shadow> idle = [];
    /// <summary>
    /// Stays in use as a plain fallback when the shader asset is not found.
    /// </summary>
    private Material material = new();

    public override void OnAdded(Entity entity)
    {
        if (casters.ContainsKey(entity))
        {
            throw new InvalidOperationException($"Already have a shadow caster for entity {entity}");
        }

        if (!idle.TryPop(out var shadow))
        {
            shadow = Context.GetHandle<GameAssetProvider>().Create<Shadow>(Context.GetHandle<IRootSceneObjectProvider>().Root.Transform);
            // Set only on creation; a pooled shadow already has the material. OnStart must
            // therefore run before the first entity joins.
            shadow.SetMaterial(material);
        }

        casters.Add(entity, shadow);
        // A pooled shadow still carries its last entity's name, size and target, so all are set
        // again before it is enabled.
        shadow.SceneObject.Name = $"SHADOW OF #{entity.id}";
        shadow.scale = Data<ShadowData>(entity).Size;
        shadow.SetTarget(Context.TransformOf(entity));
        shadow.Enable();
    }

    public override void OnRemoved(Entity entity)
    {
        if (casters.Remove(entity, out var shadow))
        {
            shadow.Disable();
            idle.Push(shadow);
        }
        else
        {
            GameLog.Error("UNABLE TO REMOVE SHADOW");
        }
    }

    public void OnLateUpdate()
    {
        foreach (var (entity, shadow) in casters)
        {
            // Checked in every frame, so gaining or losing invisibility needs no event.
            shadow.OnVisibilityChanged(invisible: Context.Has<InvisibilityData>(entity));
            shadow.MoveTowardsTarget();
        }
    }

    protected override void OnStart()
    {
        var assets = Context.GetHandle<GameAssetProvider>();
        // Cloned so that setting the texture does not change the loaded asset.
        material = assets.GetUniqueAsset<Material>(ShaderAsset)?.Clone() ?? material;
        material.Texture = assets.GetUniqueAsset<Texture>(TextureAsset);
    }
}
