namespace Tamblor.Client.LocalGame;

/// <summary>Throws a character out of the water.</summary>
public sealed class WaterSystem : CellInteractionSystem
{
    private const float SurfaceHeight = -0.4f;

    public static void Splash(ICoreContext context, Vector3 position)
    {
        Audio.Play3D(Audio.WATER_SPLASH, position);
        context.SpawnEffect("water_splash", position.Celled().ClampY(SurfaceHeight), seconds: 2);
    }

    // Everything it needs is reached through the level when a character comes by.
    protected override void OnSelfStart()
    {
    }

    protected override void CheckInteractionWithEntity(Entity entity, Cell cell)
    {
        // A throw starts below the ground, and must not be taken for another fall.
        if (cell.Water && Context.PositionOf(entity).Y <= 0 && !Context.IsInState(entity, ActorState.InTransit) && HasLingered(entity))
        {
            Splash(Context, cell.Position);
            Throw(entity, SurfaceHeight, lift: 4, ActorState.InTransit | ActorState.ActionsImpaired);
        }
    }
}
