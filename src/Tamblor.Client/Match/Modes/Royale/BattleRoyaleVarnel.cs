namespace Tamblor.Client.Match;

/// <summary>The battle royale of bombs and swings alone, in which water is a wall.</summary>
[GameModeDefinition(GameMode.VarnelBR)]
public sealed class BattleRoyaleVarnel : BattleRoyale
{
    protected override void OnGameStarted()
    {
        base.OnGameStarted();
        PhysicsWorld.SetCollisionEvaluator(VarnelCollision);
    }

    /// <summary>A cell stops a player when it cannot be walked, or when it is water.</summary>
    public static bool VarnelCollision(GridCell cell) => VarnelMovement.Blocks(cell);
}
