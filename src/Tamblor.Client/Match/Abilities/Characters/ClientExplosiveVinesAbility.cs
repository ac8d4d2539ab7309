/*
 * Shows a hop on the spot, with vines around the player and bombs in the neighbouring cells that
 * time out by themselves. OnActivated starts it all together; OnCompleted, called when the hop is
 * over, clears the pose, shakes the camera and ends the ability. OnRollback and OnDeactivated do
 * nothing, so the hop's callback is what takes the animator out of the pose, however the ability
 * ended.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>Slowy hops on the spot while vines burst out and bombs sprout in the cells alongside; the server's bombs take their place.</summary>
public sealed class ClientExplosiveVinesAbility(IPlayerEntity player)
    : ExplosiveVines(player), IPredictedAbilityProperty, IAbilityIcon, IRollbackAbilityProperty
{
    public const float ANIM_LENGHT = 0.5833334f;

    private const float HopHeight = 2.5f;
    private const float VineSeconds = 2f;
    private const float ShakeStrength = 0.25f;
    private const float ShakeSeconds = 0.2f;

    private readonly IVfxSpawnHandle handle = VfxObject.vfxPoolInstance;
    private readonly int animSloth = Animator.StringToHash("Sloth");
    private readonly int animSlothSpeedMultiplier = Animator.StringToHash("SlothSpeedMultiplier");
    private ISideEffect? immobilized;

    public string IconId => "icon-ability-sloth";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    /// <summary>
    /// CanActivate is tested first, so a refused press does not even build the aim payload.
    /// </summary>
    public bool TryPredictedActivation(Vector3 fwd) => CanActivate && TryActivate(fwd.SampleToReader(), out _);

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
    }

    protected override void OnGameInitialized() => immobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Animator animator = Player.character.Animator;
        animator.SetBool(animSloth, true);
        animator.SetFloat(animSlothSpeedMultiplier, castingTime / ANIM_LENGHT);
        // The hop takes half of castingTime, while the bombs below stay for all of it: with 2 s,
        // the landing comes after 1 s and the bombs go after 2 s.
        Vector3 spot = Player.NextPosition;
        // The hop is not the ability's own: an ability that ends early leaves it to land, as the server's does.
        Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsParabola(spot, spot.ClampY(0), spot.Y + HopHeight), castingTime * 0.5f, OnCompleted);

        foreach ((bool wanted, Vector3 side) in (ReadOnlySpan<(bool, Vector3)>)
            [(bombLeft, -Vector3.UnitX), (bombRight, Vector3.UnitX), (bombForward, Vector3.UnitZ), (bombBack, -Vector3.UnitZ)])
        {
            // A wanted side is tested one unit away: from (3, 0, 5), bombLeft looks at (2, 0, 5).
            // A side with no cell, or with a blocker, water or a bomb in it, shows nothing.
            if (wanted && MapUtility.GetCell(spot + side) is { } cell && CanPlaceBomb(cell))
            {
                VfxObject.Spawn(handle, "sloth-bomb", cell.Center, castingTime);
            }
        }

        Audio.Play3D("sloth-vines", spot);
        Audio.Play3D("sloth-jump", spot);
        // The vines have a lifetime of their own and follow the player, so they can outlast the
        // ability.
        var vines = VfxObject.Spawn(handle, "sloth-vine", Player.character.hipsRoot.Position, VineSeconds).FollowPosition(Player.Transform);
        if (vines.gameObject?.Get<ExplosiveVinesVFX>() is { } vfx)
        {
            vfx.SetAnimationDuration(castingTime);
            vfx.StartAnim();
        }

        Add(immobilized);
        return null;
    }

    protected override void OnDeactivated()
    {
    }

    private static bool CanPlaceBomb(MapCell cell) => !cell.ContainsBlocker() && !cell.IsWater() && !cell.HasBomb();

    private void OnCompleted(TrajectoryResult<CommonPlayerEntity> hop)
    {
        // The hop's result is not examined, so the pose, the shake and the deactivation follow
        // whether or not it succeeded.
        Animator animator = Player.character.Animator;
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"LENGHT IS {animator.CurrentClipLength}"));
        animator.SetBool(animSloth, false);
        GameCamera.Effects.Shake(ShakeStrength, ShakeSeconds);
        TryDeactivate();
    }
}
