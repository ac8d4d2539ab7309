namespace Tamblor.Client.Match;

/// <summary>Keeps a pooled blob shadow under every entity that casts one. They share a mesh and a material, and so one draw.</summary>
public sealed class ShadowManager : Behaviour
{
    // The inputs of a shadow shader that darkens by the map's tiles. The material's texture stands for the first; the patch
    // darkens whatever lies under it, so the others have nothing to take.
    private const string BaseProperty = "_Base";
    private const string MapLutProperty = "_MapLut";
    private const string MapDimensionsProperty = "_MapDimensions";
    private const string OriginProperty = "_Origin";

    private const int PreparedShadows = 150;

    /// <summary>How shadows are drawn; every shadow shares one copy of it, so that they are drawn together.</summary>
    public required Material shader;

    /// <summary>The patch that the shared material shows once the map is loaded.</summary>
    public Texture? texture;

    public required Template<Shadow> shadowPrefab;

    // Kept for a shader that darkens by the map's tiles; nothing reads them.
    public Texture? baseTexture;
    public Texture? mapTilesLut;
    public Vector2 mapDimensions;
    public Vector3 origin;

    private readonly List<ShadowCaster> aliveCasters = [];
    private readonly List<ShadowCaster> deadCasters = [];
    private ShadowPool shadowPool = null!;
    private Material material = null!;

    public Shadow SpawnShadow(GameEntity entity, IShadowCaster caster, float scale)
    {
        var shadow = caster.Shadow ?? shadowPool.Get();
        shadow.scale = scale;
        if (!caster.SizeReference.IsAlive())
        {
            GameLog.Error("Here the caster reference is null");
        }

        shadow.SceneObject.Name = entity is CommonPlayerEntity player ? player.displayName : shadowPrefab.Key;
        shadow.SetTarget(caster.SizeReference);
        shadow.SetMaterial(material);
        shadow.OnVisibilityChanged(invisible: false);
        shadow.MoveTowardsTarget();
        return shadow;
    }

    protected override void WhenCreated()
    {
        shadowPool = new ShadowPool(shadowPrefab, GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM));
        shadowPool.Expand(PreparedShadows);
        material = shader.Clone();
        GameEvents.OnMapLoad.Subscribe(UpdateShadowMaterial);
        GameEvents.OnSpawn.Subscribe(OnSpawn);
    }

    protected override void WhenStarted() => OrvekEvents.onPostLateUpdate += UpdateShadows;

    protected override void WhenDestroyed()
    {
        OrvekEvents.onPostLateUpdate -= UpdateShadows;
        GameEvents.OnMapLoad.Unsubscribe(UpdateShadowMaterial);
        GameEvents.OnSpawn.Unsubscribe(OnSpawn);
        shadowPool.Clear();
    }

    // The map's size is not needed: a shadow darkens whatever ground lies under it.
    private void UpdateShadowMaterial(Vector2 mapSize) => material.Texture = texture ?? material.Texture;

    private void OnSpawn(GameEntity entity)
    {
        if (entity is IShadowCaster { Shadow: null } caster)
        {
            var shadow = caster.Shadow = SpawnShadow(entity, caster, caster.ShadowSize);
            (entity as IVisibilityEntity)?.OnVisibilityChanged.AddListener(shadow.OnVisibilityChanged);
            aliveCasters.Add(new ShadowCaster(entity, caster, shadow));
        }
    }

    /// <summary>Moves the shadows of those that show, and puts away those of the ones that went.</summary>
    private void UpdateShadows()
    {
        for (var i = aliveCasters.Count - 1; i >= 0; i--)
        {
            var pair = aliveCasters[i];
            if (!pair.Entity.IsDestroyed && pair.Caster.ShouldBeVisible())
            {
                pair.Shadow.MoveTowardsTarget();
                continue;
            }

            aliveCasters.RemoveAt(i);
            if (!PutAwayIfGone(pair))
            {
                pair.Shadow.Disable();
                deadCasters.Add(pair);
            }
        }

        for (var i = deadCasters.Count - 1; i >= 0; i--)
        {
            var pair = deadCasters[i];
            if (PutAwayIfGone(pair))
            {
                deadCasters.RemoveAt(i);
            }
            else if (pair.Caster.ShouldBeVisible())
            {
                pair.Shadow.Enable();
                deadCasters.RemoveAt(i);
                aliveCasters.Add(pair);
            }
        }
    }

    // A caster that left the match gives its shadow back, and forgets it, since the entity may come back for another spawn.
    private bool PutAwayIfGone(ShadowCaster pair)
    {
        var (entity, caster, shadow) = pair;
        if (!entity.IsDestroyed && !entity.despawned)
        {
            return false;
        }

        caster.Shadow = null;
        (entity as IVisibilityEntity)?.OnVisibilityChanged.RemoveListener(shadow.OnVisibilityChanged);
        shadowPool.Return(shadow);
        return true;
    }

    private readonly record struct ShadowCaster(GameEntity Entity, IShadowCaster Caster, Shadow Shadow);

    private sealed class ShadowPool(Template<Shadow> template, Transform? root)
        : ManagedObjectPool<Shadow>(shadow => shadow.Enable(), shadow => shadow.Disable())
    {
        protected override Shadow CreateItem() => template.Create(root);

        protected override void DestroyItem(Shadow item) => item.SceneObject.DestroyNow();
    }
}
