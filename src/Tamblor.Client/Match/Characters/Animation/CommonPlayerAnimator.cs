namespace Tamblor.Client.Match;

/// <summary>Adds bouncing off blocks and drowning, and the faces that go with them.</summary>
public class CommonPlayerAnimator : PlayerAnimator
{
    /// <summary>The player, when it is one that bounces off blocks.</summary>
    protected CommonPlayerEntity? commonPlayer;

    public void OnBlockBounce(bool bouncing)
    {
        animator.SetBool(CharacterAnimation.Bouncing, bouncing);
        player.character.SetFaceState(bouncing ? CharacterFaceState.Stunned : CharacterFaceState.Idle);
    }

    protected override void OnSetup()
    {
        base.OnSetup();
        commonPlayer = player as CommonPlayerEntity;
        commonPlayer?.onBlockBounce.AddListener(OnBlockBounce);
    }

    protected override void OnPlayerDeath(DeathEventData data)
    {
        base.OnPlayerDeath(data);
        if (data.DeathReason is DeathReason.Drowned or DeathReason.Fell)
        {
            animator.SetBool(CharacterAnimation.Drowning, true);
        }

        player.character.SetFaceState(CharacterFaceState.Dead);
    }

    protected override void OnRespawn(PlayerEntity player)
    {
        base.OnRespawn(player);
        animator.SetBool(CharacterAnimation.Drowning, false);
    }
}
