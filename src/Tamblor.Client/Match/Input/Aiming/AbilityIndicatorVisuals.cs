namespace Tamblor.Client.Match;

/// <summary>Colours the mark that an ability leaves on the ground by whose it is.</summary>
public sealed class AbilityIndicatorVisuals : Behaviour
{
    public required Material selfAllyMaterial;
    public required Material enemyMaterial;
    public required MeshRenderer renderer;

    public void SetAppereance(bool isEnemy) => renderer.SharedMaterial = isEnemy ? enemyMaterial : selfAllyMaterial;
}
