/*
 * Creates the panels over players and keeps them placed, filled and coloured. PlayerEntityUISystem
 * builds a panel and attaches it to the entity as PlayerEntityUIData; the health, colour and
 * invisibility systems filter on that record, so they take up a player only once the panel exists.
 * Late in each frame the panels are moved to their players' transforms.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Gives every player its panel, and places the panels once everything else has moved.</summary>
[Priority(typeof(ILateUpdateable), int.MinValue)]
public sealed class PlayerEntityUISystem : EntitySystem<(PlayerData, CharacterComponentData, OrvekTransform)>, ILateUpdateable
{
    public override void OnAdded(Entity entity)
    {
        var body = Context.TransformOf(entity);
        var ui = Context.GetHandle<GameAssetProvider>().Create<PlayerEntityUI>(body);
        var name = Context.TryGetData(entity, out DisplayNameData named) ? named.DisplayName : "";
        var animal = Data<CharacterComponentData>(entity).Animal;
        ui.Init(Context.Effects, GameCamera.current, Context.Has<LocalPlayerData>(entity), animal, name);
        ui.OnSpawn(body);
        GameLog.Info("[PEUIS] NEW PLAYER ENTITY UI DATA");
        // Attached last, because this record brings in the systems that use the panel, and they
        // expect Init to have run.
        Context.SetEntityData(entity, new PlayerEntityUIData(ui));
    }

    public override void OnRemoved(Entity entity)
    {
        if (Context.TryGetData(entity, out PlayerEntityUIData panel))
        {
            panel.ui.SceneObject.DestroyNow();
        }
    }

    public void OnLateUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        // The panel is not part of this system's filter, so an entity can come by without one.
        if (Context.TryGetData(entity, out PlayerEntityUIData panel))
        {
            panel.ui.FinalUpdate(Context.TransformOf(entity));
        }
    }
}

public sealed class PlayerHealthUISystem : EntitySystem<(PlayerEntityUIData, HealthData)>, IEntityEventListener<EntityDamagedEventData>
{
    public override void OnAdded(Entity entity)
    {
        var health = Data<HealthData>(entity);
        // The casts drop any fraction, so 0.5 health would read as 0.
        Data<PlayerEntityUIData>(entity).ui.InitializeHealth((int)health.currentHealth, (int)health.maxHealth);
    }

    /// <summary>
    /// Losing HealthData hides the panel and leaves it in existence; PlayerEntityUISystem is the
    /// one that destroys it.
    /// </summary>
    public override void OnRemoved(Entity entity) => Data<PlayerEntityUIData>(entity).ui.OnDespawn();

    public void OnEntityEvent(Entity entity, EntityDamagedEventData data)
    {
        // The bar shows what HealthData holds when the event arrives; the damage is used for the
        // floating number and is not subtracted here.
        if (Context.TryGetData(entity, out PlayerEntityUIData panel) && Context.TryGetData(entity, out HealthData health))
        {
            panel.ui.OnDamaged((int)data.Damage, (int)health.currentHealth);
        }
    }
}

public sealed class PlayerColorUISystem : EntitySystem<PlayerEntityUIData>
{
    public override void OnAdded(Entity entity)
    {
        var ui = Data<PlayerEntityUIData>(entity).ui;
        // The bar name is also a stem: "health-bar-red" leads to "health-bar-red-bg" and
        // "health-bar-red-additional" below, so a new bar needs all three sprites.
        var (bar, ground) = Context.Has<LocalPlayerData>(entity)
            ? ("health-bar-green", "animal-bg-blue")
            : ("health-bar-red", "animal-bg-red");
        ui.SetNameColor(Context.ColorOf(entity));
        ui.SetHealthSprite(SpriteDatabase.GetSprite(bar), SpriteDatabase.GetSprite(bar + "-bg"), SpriteDatabase.GetSprite(bar + "-additional"));
        ui.SetAnimalBackground(SpriteDatabase.GetSprite(ground));
    }
}

public sealed class PlayerEntityUIInvisibilitySystem : EntitySystem<(PlayerEntityUIData, InvisibilityData)>
{
    public override void OnAdded(Entity entity) => Data<PlayerEntityUIData>(entity).ui.Show(false);

    // The panel may be what has gone, with its player.
    public override void OnRemoved(Entity entity)
    {
        if (Context.TryGetData(entity, out PlayerEntityUIData panel))
        {
            panel.ui.Show(true);
        }
    }
}
