/*
 * Gives each bomb its look and counts down its fuse. OnAdded requests the cosmetic, and Dress
 * attaches it when it arrives, which may be much later or too late. Meanwhile OnUpdate drives
 * Iterate for every bomb, dressed or not: it adds up tickTime, swells the bomb in the second half,
 * and at the end raises BombExplodedEventData, which BombExplosionSystem turns into fire.
 * OnRemoved plays the blast and releases what Dress stored.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Dresses a bomb and burns its fuse.</summary>
[Priority(typeof(IGameTickUpdateable), int.MaxValue)]
public sealed partial class BombSystem
    : EntitySystem<(BombData, ExplosionPatternData, BombFuseData, Translation, Grid2DCellTrackingData, KinematicData)>, IUpdateable
{
    /// <summary>The swelling curve runs from 0 to this over the fuse. Only its second half is shown.</summary>
    public const float CurveLength = 4;

    /// <summary>
    /// Lets a cosmetic that loads after the system has stopped be discarded.
    /// </summary>
    private bool stopped;

    public override void OnAdded(Entity entity)
    {
        var bomb = Data<BombData>(entity);
        if (bomb.PlayAudio)
        {
            Audio.Play(Audio.BOMB_PLACEMENT);
        }

        if (Context.Has<BubblyTweenData>(entity))
        {
            Data<BubblyTweenData>(entity).TargetScale = new Vector3(bomb.Size);
        }

        var transform = Context.TransformOf(entity);
        CosmeticItemDatabase.GetItem(bomb.CosmeticsId, CosmeticType.Bomb, token => Dress(entity, transform, token));
    }

    public override void OnRemoved(Entity entity)
    {
        // The fuse's effect went onto the cosmetic body, and goes with it.
        ref var bomb = ref Data<BombData>(entity);
        if (bomb.PlayAudio)
        {
            Audio.Play3D(Audio.EXPLOSION, Context.PositionOf(entity));
        }

        // Null if the cosmetic has not arrived yet. Dress then finds the bomb gone and disposes of
        // the token itself.
        bomb.token?.Dispose();
        Context.TransformOf(entity).SceneObject.GetInChildren<BombBase>()?.SceneObject.Destroy();
    }

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var bomb = ref Data<BombData>(entity);
        ref var pattern = ref Data<ExplosionPatternData>(entity);
        // Exploded may have been set by another bomb's fire. The fuse then stops, and no second
        // explosion is raised for this bomb.
        if (pattern.Exploded || !bomb.IsTicking)
        {
            return;
        }

        bomb.tickTime += Time.DeltaTime;
        // The curve is null until Dress has run, so an undressed bomb ticks on without swelling.
        if (bomb.tickTime >= bomb.ExplodeTime / 2 && bomb.explosionCurve is { } curve)
        {
            // With an ExplodeTime of 3, the curve is read at 2 after 1.5 seconds and at about 4
            // when the bomb goes off.
            var swelling = curve.Evaluate(CurveLength * bomb.tickTime / bomb.ExplodeTime);
            Context.TransformOf(entity).LocalScale = new Vector3(swelling * bomb.Size);
        }

        if (bomb.tickTime >= bomb.ExplodeTime)
        {
            // Set before the event, so that the next frame doesn't raise it again and a chain that
            // comes back to this bomb doesn't spread it twice.
            pattern.Exploded = true;
            Context.RaiseSystemEvent(new BombExplodedEventData(entity, Context.PositionOf(entity), bomb));
        }
    }

    protected override void OnStop() => stopped = true;

    private void Dress(Entity entity, Transform transform, AddressablesToken<CosmeticItemData>? token)
    {
        // The bomb may be gone, and its id taken, by the time that its cosmetic has loaded.
        if (stopped || !Context.Has<BombFuseData>(entity) || Context.TransformOf(entity) != transform)
        {
            // The token is either disposed of here or stored in the bomb for OnRemoved, so each
            // path releases it once.
            token?.Dispose();
            return;
        }

        ref var bomb = ref Data<BombData>(entity);
        transform.LocalScale = new Vector3(bomb.Size);
        var shell = Context.GetHandle<GameAssetProvider>().Create<BombBase>(transform);
        (bomb.token, bomb.fuseFX, bomb.explosionCurve) = (token, shell.fuseFX.Transform, shell.explosionCurve);
        // Without a bomb item or a prefab, the bomb keeps the bare shell with the fuse effect
        // where the shell has it.
        if (token?.item is BombItemData { prefab: { } template } item)
        {
            var body = template.Instantiate(transform);
            if (!item.shouldPlayAnimInGame)
            {
                body.GetInChildren<ClipPlayer>()?.Enabled = false;
            }

            shell.fuseFX.Transform.SetParent(body.Transform);
            // Follows SetParent because the offset is measured from the body.
            shell.fuseFX.Transform.LocalPosition = body.Require<BombVariant>().FuseOffset;
        }
    }
}
