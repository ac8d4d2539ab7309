namespace Tamblor.LocalServer.Match;

/// <summary>The battle royale of bombs and a bat alone, in which everybody is as fast as everybody else and water is a wall.</summary>
public sealed class VarnelBattleRoyale(MatchSimulation match) : BattleRoyale(match)
{
    // There is no health bar, so the rule has to be plain: whoever you are, the second blast gets you.
    public const ushort Health = 1500;

    public override PlayerBuild BuildFor(MatchSeat seat, int index) => new(EntityType.Player_VarnelBR, Health, VarnelMovement.BaseSpeed);

    public override void Equip(Player player)
    {
        player.Equip(new ServerBomb(player));
        player.Equip(new ServerMelee(player));
    }

    protected override void OnStarted() => PhysicsWorld<ArenaCell>.SetCollisionEvaluator(VarnelMovement.Blocks);
}
