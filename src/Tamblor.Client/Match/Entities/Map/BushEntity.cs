/*
 * Keeps count of the visibility entities in a bush's cell and sways the bush while any remain.
 * Each counted entry sways it at once and, if no timer is running, starts one that sways it again
 * while the count is above zero. The bush is announced as a visibility node when its visual is
 * set, and withdrawn on death or despawn.
 */
namespace Tamblor.Client.Match;

/// <summary>Tall grass. It rustles when somebody walks in, and again now and then while they stay.</summary>
public sealed class BushEntity : MapEntity, IVisibilityNode
{
    private const float SwayInterval = 5;
    private const float LeafSeconds = 2;

    private Bush? bush;
    private Tween swayingAction;
    private int totalIn;

    public bool isTransparent { get; private set; }

    Vector3 IVisibilityNode.Position => cell.Center;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        flags |= MapObject.Flags.Destructible;
    }

    public void ToggleVisuals(bool on) => SetTransparency(on);

    public void SetTransparency(bool on)
    {
        isTransparent = on;
        bush?.SetTransparency(on);
    }

    public void PlayShrinkAnim(float speed) => bush?.Shrink(speed);

    public void ResetScale() => bush?.ResetScale();

    public override void OnRespawn(Vector3 position)
    {
        // Death withdrew the node, so setting the visual again restores the bush's scale and
        // announces it anew.
        OnVisualSet(SceneObject);
        base.OnRespawn(position);
    }

    protected override void OnVisualSet(SceneObject visual)
    {
        bush = visual.GetInChildren<Bush>();
        bush?.ResetScale();
        GameEvents.OnVisibilityNodeLifeCycle.Invoke(this, true);
    }

    protected override void OnStart()
    {
        // Entities may already stand in the cell, so the count is rebuilt from zero by treating
        // each as a fresh entry.
        totalIn = 0;
        foreach (var entity in cell.GetEntities())
        {
            OnEntityEntered(entity);
        }
    }

    protected override void OnEntityEntered(GameEntity entity)
    {
        if (!entity.IsAlive || entity is not IVisibilityEntity)
        {
            return;
        }

        if (!isTransparent)
        {
            VfxObject.Spawn(vfxHandle, "bush-leaf", NextPosition, LeafSeconds);
        }

        totalIn++;
        Sway();
    }

    protected override void OnEntityExited(GameEntity entity)
    {
        if (entity is IVisibilityEntity)
        {
            // Entries skip dead entities but exits do not, so an exit can come from one never
            // counted; the floor keeps the count from reaching -1.
            totalIn = Math.Max(totalIn - 1, 0);
        }
    }

    protected override void SpawnDestructionFX()
    {
        ToggleVisuals(false);
        VfxObject.Spawn(vfxHandle, DestructionEffect, NextPosition, 1);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        Leave();
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        Leave();
        base.OnDeath(collaborators, origin, deathReason);
    }

    private void Leave()
    {
        swayingAction.Cancel();
        GameEvents.OnVisibilityNodeLifeCycle.Invoke(this, false);
    }

    private void Sway()
    {
        bush?.Sway();
        // A second visitor sways the bush at once but leaves the running timer alone, so timers do
        // not pile up.
        if (!swayingAction.Exists())
        {
            swayingAction = Tween.Timer(SwayInterval).SetTag(TweenTag).SetOnComplete(static self => self.SwayIfOccupied(), this);
        }
    }

    private void SwayIfOccupied()
    {
        // Clearing the handle first lets the check in Sway start the next timer.
        swayingAction = default;
        if (totalIn != 0 && !IsDestroyed)
        {
            Sway();
        }
    }
}
