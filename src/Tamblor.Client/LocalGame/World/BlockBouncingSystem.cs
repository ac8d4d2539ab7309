namespace Tamblor.Client.LocalGame;

/// <summary>Bounces a character off the top of a block.</summary>
public sealed class BlockBouncingSystem : CellInteractionSystem
{
    private const float JustAboveBlock = GridBasedPhysics.BlockHeight + 0.01f;

    // Everything it needs is reached through the level when a character comes by.
    protected override void OnSelfStart()
    {
    }

    protected override void CheckInteractionWithEntity(Entity entity, Cell cell)
    {
        if (!cell.MapBlock || !HasLingered(entity))
        {
            return;
        }

        ref var kinematic = ref Data<KinematicData>(entity);
        var position = Context.PositionOf(entity);
        if (kinematic.Velocity.Y <= 0 && position.Y <= GridBasedPhysics.BlockHeight)
        {
            Audio.Play3D(Audio.PLAYER_HIT, position);
            kinematic.Velocity.Y = 1;
            Throw(entity, JustAboveBlock, lift: 2, ActorState.ActionsImpaired);
        }
    }
}
