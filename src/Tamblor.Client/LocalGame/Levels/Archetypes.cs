/*
 * Lists the records with which each kind of entity starts. Placed supplies the position, Player
 * and Powerup add what their variants share, and the public methods spread those lists and append
 * their own records. Each call builds a new array, so a caller may extend its result without
 * affecting another entity.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>The records that make up each kind of entity. A record appended to a list replaces the one of its type.</summary>
public static class Archetypes
{
    public const float PlayerScale = 0.45f;
    public const float PlayerHealth = 1500;
    public const float PropScale = 0.35f;

    private const float PlayerSpeed = 2.75f;
    private const float PlayerShadow = 0.5f;
    private const float PickupDelay = 0.75f;

    /// <summary>Anything that has a place in the scene.</summary>
    public static IEntityComponentData[] Placed(Vector3 position) =>
        [new Translation(), new OrvekTransform(), new SpawnLocationData(position, Quaternion.Identity)];

    /// <summary>It has no actions until it is given their records.</summary>
    public static IEntityComponentData[] LocalPlayer(Vector3 position, Animal animal, Loadout loadout, string displayName) =>
        [.. Player(position, animal, loadout, displayName), new CameraFollowData(), new LocalPlayerData(), new ActionData()];

    /// <summary>
    /// The number is drawn without a check against other bots, so two of them can share a name.
    /// </summary>
    public static IEntityComponentData[] Bot(Vector3 position, Loadout loadout) =>
        Player(position, Animal.Bjorn, loadout, $"Bot-{GameRandom.Range(1000, 10000)}");

    /// <summary>
    /// Before any modifiers, 800 damage takes a player from 1500 to 700, and a second blast kills.
    /// The bomb has an actor state, which LevelContext.CanBeStruck asks for, so weapons can reach
    /// the bomb itself.
    /// </summary>
    public static IEntityComponentData[] Bomb(Vector3 position, Entity instigator) =>
    [
        .. Placed(position),
        new ActionInputData(),
        new PhysicalEntityData(PropScale, 1) { IgnoreAirCollision = true },
        new ExplosionPatternData(PatternType.Cardinal, range: 2),
        new CameraFacingData(),
        new BombData(cosmeticsId: 0, bombLevel: 0, damage: 800, explodeTime: 4),
        new InstigatorData(instigator),
        new HealthData(1, 1, damageImmune: false),
        new CellFlagData(IsCollidable: true, IsMapBlock: false),
        new ShadowData(PropScale),
        new Grid2DCellTrackingData(),
        new ActorStateData(ActorState.None),
        new KinematicData(),
        new BubblyTweenData(Vector3.One, time: 0.45f),
        new BombFuseData(),
    ];

    /// <summary>The theme is the one whose pool holds the object's model.</summary>
    public static IEntityComponentData[] MapProp(Vector3 position, MapObject mapObject, MapTheme theme)
    {
        // An id without metadata counts as having no flags: it neither collides nor, unless it is
        // a bush, breaks.
        var flags = MapMetadata.TryGetMetadata(mapObject.id, out var metadata) ? metadata.flags : MapObject.Flags.None;
        var collidable = flags.HasFlag(MapObject.Flags.Collideable);
        // A bush breaks whatever its flags say.
        var breakable = flags.HasFlag(MapObject.Flags.Destructible) || mapObject.id == (ushort)MapObject.Type.Bush;
        // A prop that collides is also a map block, and one that cannot break is immune to damage,
        // so its single point of health stays. It has no ActorStateData, which makes
        // LevelContext.CanBeStruck false for it.
        return
        [
            .. Placed(position),
            new MapObjectComponentData(mapObject, theme),
            new CellFlagData(collidable, IsMapBlock: collidable),
            new Grid2DCellTrackingData { IsStatic = true },
            new PhysicalEntityData(PropScale, 1),
            new HealthData(1, 1, damageImmune: !breakable),
        ];
    }

    /// <summary>
    /// The reach is less than half the speed powerup's, 0.15 against 0.35, so a star has to be
    /// approached more closely.
    /// </summary>
    public static IEntityComponentData[] Star(Vector3 position) =>
        [.. Powerup(position, "item_star", reach: 0.15f, shadow: 0.2f), new StarPowerupData()];

    public static IEntityComponentData[] SpeedPowerup(Vector3 position, Rarity rarity) =>
        [.. Powerup(position, "item_speed", reach: 0.35f, shadow: 0.35f), new SpeedPowerupData(SpeedMultiplier: 0.3f, rarity)];

    /// <summary>
    /// No health and no cell flags are given, so a powerup has nothing to lose to damage and does
    /// not mark its cell as collidable.
    /// </summary>
    private static IEntityComponentData[] Powerup(Vector3 position, string model, float reach, float shadow) =>
    [
        .. Placed(position),
        new ProximityInteractionData(reach, PickupDelay),
        new CameraFacingData(),
        new ShadowData(shadow),
        new PowerupVisualsData(model),
    ];

    /// <summary>
    /// A record added here reaches the local player and the bots alike. Neither gets ActionData
    /// from this list; only LocalPlayer appends it, so systems that filter on it pass over a bot as
    /// it is first built.
    /// </summary>
    private static IEntityComponentData[] Player(Vector3 position, Animal animal, Loadout loadout, string displayName) =>
    [
        .. Placed(position),
        new ActionInputData(),
        new PlayerData(),
        new RotationData(),
        new CharacterComponentData(animal, loadout),
        new PhysicalEntityData(PlayerScale, 1),
        new MapInteractionData(),
        new SpeedData(PlayerSpeed, totalMultiplier: 1, flatModifiers: 0, additionalMultipliers: 0),
        new HealthData(PlayerHealth, PlayerHealth, damageImmune: false),
        new ShadowData(PlayerShadow),
        new Grid2DCellTrackingData(),
        new ActorStateData(ActorState.None),
        new BuffData(),
        new KinematicData(),
        new DisplayNameData(displayName),
    ];
}
