using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Two yards, each with a dud to knock at some bots: with a tap, then a full charge. A cleared yard opens its gate.</summary>
public sealed class TeachMeleeBombSequence : InGameTutorialSequence
{
    private const int FirstGate = 1;
    private const int SecondGate = 2;
    private const float BotHealth = 2000;

    private static readonly Vector3 Portal = new(-13, 0, 0);
    private static readonly Vector3[] Duds = [new(-20, 0, 2), new(-16, 0, 2)];

    public TeachMeleeBombSequence()
        : base("teach-melee-bomb") => steps =
    [
        new TeleportInStep("teleport-in"),
        new MoveToGoalStep("move-to-first-bomb", new(-20, 0, 1), [(-20, -1), (-20, 1)], showTarget: true, GoalRadius),
        new EliminateBotsWithTapBombStep(
            "eliminate-bots-with-tap-bomb", [BotEntity(new(-20, 0, 5), BotHealth, currentHealth: 300)], () => Open(FirstGate)),
        new MoveToGoalStep("move-to-second-bomb", new(-16, 0, 1), [(-20, 1), (-16, 1)], showTarget: true, GoalRadius),
        new EliminateBotsWithHoldBombStep(
            "eliminate-bots-with-hold-bomb",
            [BotEntity(new(-17, 0, 7), BotHealth, currentHealth: 1100), BotEntity(new(-15, 0, 7), BotHealth, currentHealth: 1100)],
            () => Open(SecondGate)),
        new MoveToGoalStep("move-to-portal", Portal, [(-16, 1), (-16, 0), (-13, 0)], showTarget: false, GoalRadius),
        new TeleportOutStep("teleport-out", Portal),
    ];

    /// <summary>A bomb that lies still and silent, at full size from the first, until it is hit. It comes back after it has gone off.</summary>
    public static TutorialEntity DudBomb(Entity instigator, Vector3 position) => new(
    [
        .. Archetypes.Bomb(position, instigator).Where(data => data is not BubblyTweenData),
        new BombData(cosmeticsId: 0, bombLevel: 0, damage: 1200, explodeTime: 2.5f) { IsTicking = false, PlayAudio = false },
        new BombRespawnData(),
    ]);

    /// <summary>One block of a gate, which opens when its yard is cleared.</summary>
    public static TutorialEntity WallBlock(Vector3 position, int wallId) => new(
    [
        new MapObjectComponentData(new MapObject(MapObject.Type.SolidWall), MapTheme.Tutorial),
        new SpawnLocationData(position, Quaternion.Identity),
        new CellFlagData(IsCollidable: true, IsMapBlock: true),
        new Grid2DCellTrackingData { IsStatic = true },
        new WallBlockData(wallId),
        new Translation(),
        new OrvekTransform(),
    ]);

    public override List<TutorialEntity> GetEntities() =>
    [
        WithStars(BaseLocalPlayerEntity(new(-20, 0, -1)), FullyGrown),
        .. Duds.Select(position => DudBomb(LocalPlayer, position)),
        PortalEntity(Portal),
        .. Gate(x: -18, FirstGate),
        .. Gate(x: -14, SecondGate),
    ];

    // The duds were listed before the player existed, and it should get the credit for what they hit.
    protected override Task OnSequenceStart()
    {
        foreach (var dud in Duds.SelectMany(position => Context.World.GetEntitiesInCell(position).ToArray()).Where(Context.Has<BombData>))
        {
            Context.SetEntityData(dud, new InstigatorData(LocalPlayer));
        }

        return Task.CompletedTask;
    }

    private static IEnumerable<TutorialEntity> Gate(int x, int wallId) =>
        Enumerable.Range(-1, 3).Select(z => WallBlock(new(x, 0, z), wallId));

    private void Open(int gate) => Context.RaiseSystemEvent(new DestroyWallBlockEventData(gate));
}
