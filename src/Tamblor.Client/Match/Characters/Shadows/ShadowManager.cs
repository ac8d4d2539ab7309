namespace Tamblor.Client.Match;

/// <summary>Keeps a pooled blob shadow under every entity that casts one. They share a mesh and a material, and so one draw.</summary>
public sealed class ShadowManager : Behaviour
{
    private const int PreparedShadows = 150;

    public required Template<Shadow> shadowPrefab;

    private readonly List<ShadowCaster> casters = [];
    private ShadowPool shadowPool = null!;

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
        shadow.OnVisibilityChanged(invisible: false);
        shadow.MoveTowardsTarget();
        return shadow;
    }

    protected override void WhenCreated()
    {
        shadowPool = new ShadowPool(shadowPrefab, GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM));
        shadowPool.Expand(PreparedShadows);
        GameEvents.OnSpawn.Subscribe(OnSpawn);
    }

    protected override void WhenStarted() => OrvekEvents.onPostLateUpdate += UpdateShadows;

    protected override void WhenDestroyed()
    {
        OrvekEvents.onPostLateUpdate -= UpdateShadows;
        GameEvents.OnSpawn.Unsubscribe(OnSpawn);
        shadowPool.Clear();
    }

    private void OnSpawn(GameEntity entity)
    {
        if (entity is IShadowCaster { Shadow: null } caster)
        {
            var shadow = caster.Shadow = SpawnShadow(entity, caster, caster.ShadowSize);
            (entity as IVisibilityEntity)?.OnVisibilityChanged.AddListener(shadow.OnVisibilityChanged);
            casters.Add(new ShadowCaster(entity, caster, shadow));
        }
    }

    private void UpdateShadows()
    {
        for (var i = casters.Count - 1; i >= 0; i--)
        {
            var (entity, caster, shadow) = casters[i];
            if (!entity.IsDestroyed && caster.ShouldBeVisible())
            {
                shadow.Enable();
                shadow.MoveTowardsTarget();
            }
            else if (entity.IsDestroyed || entity.despawned)
            {
                casters.RemoveAt(i);
                caster.Shadow = null;
                (entity as IVisibilityEntity)?.OnVisibilityChanged.RemoveListener(shadow.OnVisibilityChanged);
                shadowPool.Return(shadow);
            }
            else
            {
                shadow.Disable();
            }
        }
    }

    private readonly record struct ShadowCaster(GameEntity Entity, IShadowCaster Caster, Shadow Shadow);

    private sealed class ShadowPool(Template<Shadow> template, Transform? root)
        : ManagedObjectPool<Shadow>(shadow => shadow.Enable(), shadow => shadow.Disable())
    {
        protected override Shadow CreateItem() => template.Create(root);

        protected override void DestroyItem(Shadow item) => item.SceneObject.DestroyNow();
    }
}
