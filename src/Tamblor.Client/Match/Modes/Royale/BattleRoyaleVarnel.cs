namespace Tamblor.Client.Match;

/// <summary>The battle royale of bombs and swings alone, in which water is a wall.</summary>
[GameModeDefinition(GameMode.VarnelBR)]
public sealed class BattleRoyaleVarnel : BattleRoyale
{
    protected override void OnGameStarted()
    {
        base.OnGameStarted();
        PhysicsWorld.SetCollisionEvaluator(VarnelMovement.Blocks);
    }
}
