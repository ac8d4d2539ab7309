namespace Tamblor.Client.Match;

/// <summary>A pickup. It hops out of its cell, bobs where it lands, and flies into whoever takes it.</summary>
public sealed class ItemEntity : GameEntity, IShadowCaster
{
    public const float LOOT_DURATION = 0.25f;

    private const float HopHeight = 1.5f;
    private const float HopSeconds = 0.66f;

    private static readonly Motion Powerup = new(BobHeight: 0.25f, BobSeconds: 1.5f, ShadowSize: 0.35f);
    private static readonly Motion Trinket = new(BobHeight: 0.1f, BobSeconds: 2, ShadowSize: 0.25f);
    private static readonly Motion Mascot = Trinket with { ShadowSize = 0.5f };

    private VfxObject spawnedVisuals;
    private Motion motion;
    private Tween tween;
    private bool shouldTween = true;

    public PowerupType itemType { get; private set; }

    public Rarity rarity { get; private set; }

    public bool isLooted { get; private set; }

    public Shadow? Shadow { get; set; }

    public float ShadowSize => motion.ShadowSize;

    public Transform SizeReference => Visuals;

    public override Transform Visuals => spawnedVisuals.IsSpawned ? spawnedVisuals.Transform : Transform;

    public bool ShouldBeVisible() => !despawned && spawnedVisuals.IsSpawned;

    protected internal override bool IsReusable => true;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        itemType = (PowerupType)reader.GetByte();
        rarity = (Rarity)reader.GetByte();
        if (!reader.GetBool())
        {
            health = 0;
            SceneObject.SetActive(false);
        }
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        (var key, motion) = LookOf(itemType);
        if (IsAlive)
        {
            SpawnObject(key);
        }

        CompleteLoading();
    }

    public void OnLootedBy(GameEntity player)
    {
        health = 0;
        if (!spawnedVisuals.IsSpawned)
        {
            GameLog.Error("Visuals not found when attempting to follow a target that looted this item");
            return;
        }

        isLooted = true;
        var (visuals, from, scale) = (Visuals, Visuals.Position, Visuals.LocalScale);
        Animate(Tween.Custom(0, 1, Fly, LOOT_DURATION).SetOnComplete(Despawn));

        void Fly(float progress)
        {
            visuals.Position = Maths.Lerp(from, player.Transform.Position, progress);
            visuals.LocalScale = Maths.Lerp(scale, Vector3.Zero, progress);
        }
    }

    /// <summary>Switched off, the item holds still for whoever carries it.</summary>
    public void ToggleTween(bool on)
    {
        shouldTween = on;
        if (!on)
        {
            tween.Cancel();
            spawnTween.Cancel();
            Visuals.LocalScale = Transform.LocalScale;
        }
    }

    public void FaceCamera() => Visuals.Forward = -GameCamera.Forward;

    public override void OnPostGameOver() => Kill([], Transform.Position, DeathReason.Despawned);

    protected override bool ShouldBeDestroyed() => true;

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        if (!isLooted)
        {
            Despawn();
        }

        base.OnDeath(collaborators, origin, deathReason);
    }

    protected override void OnDestroyed()
    {
        tween.Cancel();
        spawnTween.Cancel();
        spawnedVisuals.Return(vfxHandle);
    }

    protected override void WhenDestroyed() => OnDestroyed();

    protected override void ResetFields() => (isLooted, shouldTween, rarity) = (false, true, Rarity.None);

    private static (string Key, Motion Motion) LookOf(PowerupType type) => type switch
    {
        PowerupType.Speed or PowerupType.SpeedVarnel => ("item_speed", Powerup),
        PowerupType.Shield => ("item_shield", Powerup),
        PowerupType.MegaBomb => ("item_megabomb", Powerup),
        PowerupType.ShieldVarnel => ("item_megashield", Powerup),
        PowerupType.Stars => ("item_star", Trinket),
        PowerupType.Health or PowerupType.HealthRegain => ("item_health", Trinket),
        PowerupType.Damage => ("item_damage", Trinket),
        PowerupType.MeleeUpgrade => ("item_meleeupgrade", Trinket),
        PowerupType.BombUpgrade => ("item_bombupgrade", Trinket),
        PowerupType.Wobbets => ($"item_wobbet_{MatchConfiguration.WobbetGrab.WobbetPrefabIndex}", Mascot),
        _ => throw new InvalidDataException($"Unknown item type {type}"),
    };

    private void SpawnObject(string key)
    {
        var landing = Transform.Position;
        spawnedVisuals = VfxObject.Spawn(vfxHandle, key, landing);
        FaceCamera();
        spawnedVisuals.gameObject.Get<ItemVisuals>()?.SetRarity(rarity);
        if (shouldTween)
        {
            var (visuals, cell) = (Visuals, (Vector3)landing.ToCell());
            var control = ((landing + cell) / 2).ClampY(landing.Y + HopHeight);
            Animate(Tween.Custom(0, 1, t => visuals.Position = QuadraticCurve.Sample(t, cell, control, landing), HopSeconds)
                .SetOnComplete(StartTweening));
        }
    }

    /// <summary>Starts the bob where the item rests now, unless it is held still or gone.</summary>
    public void StartTweening()
    {
        if (IsAlive && shouldTween)
        {
            var rest = Visuals.Position;
            Animate(Tween.Move(Visuals, rest, rest.AddY(motion.BobHeight), motion.BobSeconds).SetEase(TweenEaseType.InOutSine).PingPong());
        }
    }

    private void Animate(Tween next)
    {
        tween.Cancel();
        tween = next.SetTag(TweenTag);
    }

    private readonly record struct Motion(float BobHeight, float BobSeconds, float ShadowSize);
}
