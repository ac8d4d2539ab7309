/*
 * Runs a pickup from its spawn record to its despawn. NetDeserialize fills the fields, then
 * OnGameInit picks a look by item type and SpawnObject creates the visuals, which hop to the
 * landing point and bob there. Looting starts a flight into the taker, whose end despawns the
 * item, while a kill without looting despawns it at once. Hop, bob and flight share one tween
 * slot, so starting one ends another. isLooted decides whether the visuals stay out until the
 * flight is over.
 */
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

/// <summary>A pickup. It hops out of its cell, bobs where it lands, and flies into whoever takes it.</summary>
public sealed class ItemEntity : GameEntity, IShadowCaster
{
    public const float LOOT_DURATION = 0.25f;

    private const float HopHeight = 1.5f;
    private const float HopSeconds = 0.66f;

    private static readonly Vector3 PowerupBob = new(0, 0.25f, 0);
    private static readonly Vector3 TrinketBob = new(0, 0.1f, 0);

    public ItemType itemType { get; private set; }

    public Rarity rarity { get; private set; }

    public bool shouldTween { get; private set; } = true;

    public VfxObject spawnedVisuals { get; private set; }

    public Shadow? Shadow { get; set; }

    public float ShadowSize { get; private set; }

    /// <summary>The seconds of one bob.</summary>
    public float tweenTime { get; private set; } = 1;

    /// <summary>How far one bob moves the visuals.</summary>
    public Vector3 tweenOffset { get; private set; }

    private Tween tween;

    public bool shouldHaveSpawnedVisuals { get; private set; }

    public bool isLooted { get; private set; }

    public Transform SizeReference => Visuals;

    public override Transform Visuals => spawnedVisuals.IsSpawned ? spawnedVisuals.Transform : Transform;

    public bool ShouldBeVisible() => !despawned && spawnedVisuals.IsSpawned;

    protected internal override bool IsReusable => true;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        itemType = (ItemType)reader.GetByte();
        rarity = (Rarity)reader.GetByte();
        if (!reader.GetBool())
        {
            health = 0;
            SceneObject.SetActive(false);
        }
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        var (key, offset, seconds, shadowSize) = LookOf(itemType);

        // An item that arrives inactive is not in the arena: it shows nothing until it is built again.
        if (IsAlive)
        {
            SpawnObject(key, offset, seconds, shadowSize);
        }
        else
        {
            // Loaded has to complete here too, since the boot waits for it and SpawnObject is not
            // called for this item.
            CompleteLoading();
        }
    }

    public void OnLootedBy(GameEntity player)
    {
        health = 0;
        // Leaving here keeps isLooted false, so a later Kill still despawns the item through
        // OnDeath instead of waiting for a flight that never began.
        if (!spawnedVisuals.IsSpawned)
        {
            GameLog.Error("Visuals not found when attempting to follow a target that looted this item");
            return;
        }

        tween.Cancel();
        BeginLoot(player.Transform);
        isLooted = true;
    }

    /// <summary>Flies the visuals into <paramref name="target"/>, shrinking them on the way, and despawns the item at the end.</summary>
    public void BeginLoot(Transform target)
    {
        var visuals = Visuals;
        visuals.SetParent(null, keepWorldPlacement: true);
        var (from, scale) = (visuals.Position, visuals.LocalScale);
        Animate(Tween.Custom(0, 1, Fly, LOOT_DURATION).SetOnComplete(OnFinishedLooting));

        void Fly(float progress)
        {
            progress = Maths.Clamp01(progress);
            // The target's position is read at each step, so the flight follows a moving taker. At
            // progress 0.5 the visuals are halfway from their start to where the taker is now, at
            // half scale.
            visuals.Position = Maths.Lerp(from, target.Position, progress);
            visuals.LocalScale = Maths.Lerp(scale, Vector3.Zero, progress);
        }
    }

    public void OnFinishedLooting() => Despawn();

    /// <summary>Switched off, the item holds still for whoever carries it.</summary>
    public void ToggleTween(bool on)
    {
        // Switching back on only sets the flag; a bob that was cancelled resumes with a call to
        // StartTweening.
        shouldTween = on;
        if (!on)
        {
            tween.Cancel();
            spawnTween.Cancel();
            Visuals.LocalScale = Transform.LocalScale;
        }
    }

    public void FaceCamera()
    {
        if (spawnedVisuals.IsSpawned)
        {
            Visuals.Forward = -GameCamera.Forward;
        }
    }

    public MapCellProperties GetRenderProperties() => new(SceneObject, SceneObject.GetAllInChildren<Renderer>(), id);

    public void CancelTweens()
    {
        tween.Cancel();
        spawnTween.Cancel();
    }

    public bool HasSpawnedVisuals() => !string.IsNullOrWhiteSpace(spawnedVisuals.key);

    /// <summary>
    /// With this reason the base OnDeath starts no fall, and an item that nobody looted despawns
    /// within the call.
    /// </summary>
    public override void OnPostGameOver() => Kill([], Transform.Position, DeathReason.Despawned);

    protected override bool ShouldBeDestroyed() => true;

    protected override void OnDespawned()
    {
        // A looted item's visuals belong to its flight until it ends.
        if (!isLooted)
        {
            tween.Cancel();
            spawnedVisuals.Return(vfxHandle);
        }
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        // A looted item is left to its flight, which calls Despawn when it ends. Despawning here
        // would cancel that tween and take the visuals away halfway.
        bool looted = isLooted;
        health = 0;
        if (!looted)
        {
            Despawn();
        }

        base.OnDeath(collaborators, origin, deathReason);
    }

    /// <summary>
    /// Despawn calls this after OnDespawned, so a looted item's visuals go back here, once the
    /// flight is over.
    /// </summary>
    protected override void OnDestroyed()
    {
        tween.Cancel();
        spawnTween.Cancel();
        spawnedVisuals.Return(vfxHandle);
    }

    protected override void WhenDestroyed() => OnDestroyed();

    /// <summary>
    /// A leftover isLooted would make OnDeath skip the despawn in the next life, and a leftover
    /// false shouldTween would suppress both hop and bob.
    /// </summary>
    protected override void ResetFields() => (isLooted, shouldTween, rarity) = (false, true, Rarity.None);

    /// <summary>
    /// Offset and Seconds shape the bob: a Shield rises 0.25 in 1.5 seconds, a Damage item 0.1 in
    /// 2. The wobbet key takes its number from the match configuration, so index 3 gives
    /// item_wobbet_3.
    /// </summary>
    private static (string Key, Vector3 Offset, float Seconds, float ShadowSize) LookOf(ItemType type) => type switch
    {
        ItemType.Speed or ItemType.SpeedVarnel => ("item_speed", PowerupBob, 1.5f, 0.35f),
        ItemType.Shield => ("item_shield", PowerupBob, 1.5f, 0.35f),
        ItemType.MegaBomb => ("item_megabomb", PowerupBob, 1.5f, 0.35f),
        ItemType.ShieldVarnel => ("item_megashield", PowerupBob, 1.5f, 0.35f),
        ItemType.Stars => ("item_star", TrinketBob, 2, 0.25f),
        ItemType.Health or ItemType.HealthRegain => ("item_health", TrinketBob, 2, 0.25f),
        ItemType.Damage => ("item_damage", TrinketBob, 2, 0.25f),
        ItemType.MeleeUpgrade => ("item_meleeupgrade", TrinketBob, 2, 0.25f),
        ItemType.BombUpgrade => ("item_bombupgrade", TrinketBob, 2, 0.25f),
        ItemType.Wobbets => ($"item_wobbet_{MatchConfiguration.WobbetGrab.WobbetPrefabIndex}", TrinketBob, 2, 0.5f),
        _ => throw new InvalidDataException($"Unknown item type {type}"),
    };

    public void SpawnObject(string key, Vector3 offset, float seconds, float shadowSize)
    {
        var landing = Transform.Position;
        spawnedVisuals = VfxObject.Spawn(vfxHandle, key, landing);
        // Without a parent the visuals keep clear of the entity's own spawn scaling, and hiding
        // the entity does not hide them; they have to be returned explicitly.
        spawnedVisuals.Transform.SetParent(null, keepWorldPlacement: true);
        FaceCamera();
        spawnedVisuals.gameObject.Get<ItemVisuals>()?.SetRarity(rarity);
        (tweenOffset, ShadowSize, tweenTime) = (offset, shadowSize, seconds);
        // A loot flight shrinks visuals to zero, so full size is set again in case these were used
        // before.
        Visuals.LocalScale = Vector3.One;
        if (shouldTween)
        {
            var (visuals, cell) = (Visuals, (Vector3)landing.ToCell());
            // The control point sits 1.5 above the landing height. If cell and landing are level,
            // the curve peaks at half of that, 0.75, midway through the hop.
            var control = ((landing + cell) / 2).ClampY(landing.Y + HopHeight);
            Animate(Tween.Custom(0, 1, t => visuals.Position = QuadraticCurve.Sample(t, cell, control, landing), HopSeconds)
                .SetOnComplete(AfterSpawned));
        }

        CompleteLoading();
        shouldHaveSpawnedVisuals = true;
    }

    public void AfterSpawned()
    {
        if (IsAlive)
        {
            StartTweening();
        }
    }

    /// <summary>Starts the bob where the item rests now, unless it is held still.</summary>
    public void StartTweening()
    {
        if (!shouldTween)
        {
            return;
        }

        tween.Cancel();
        if (spawnedVisuals.IsSpawned)
        {
            var rest = Visuals.Position;
            Animate(Tween.Move(Visuals, rest, rest + tweenOffset, tweenTime).SetEase(TweenEaseType.InOutSine).PingPong());
        }
    }

    /// <summary>
    /// Hop, bob and flight all move the same visuals, so the running one is cancelled before the
    /// slot is overwritten and its handle lost.
    /// </summary>
    private void Animate(Tween next)
    {
        tween.Cancel();
        tween = next.SetTag(TweenTag);
    }
}
