namespace Tamblor.Client.Match;

/// <summary>Tells a diving character how fast it is steered; backing off does not count.</summary>
public sealed class BattleRoyalePlayerAnimator : CommonPlayerAnimator
{
    public const string diving = CharacterAnimation.DivingInput;

    protected override void OnPlayerUpdated(PlayerEntity player)
    {
        base.OnPlayerUpdated(player);
        animator.SetFloat(diving, float.Hypot(player.Velocity.X, MathF.Max(player.Velocity.Z, 0)));
    }
}
