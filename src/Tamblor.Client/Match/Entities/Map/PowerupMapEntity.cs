namespace Tamblor.Client.Match;

/// <summary>A tile that gives out powerups, which can wear the colour of friend or foe.</summary>
public sealed class PowerupMapEntity : MapEntity
{
    public required Material Ally;
    public required Material Enemy;

    public void Set(bool ally) => SceneObject.GetInChildren<MeshRenderer>()?.SharedMaterial = ally ? Ally : Enemy;
}
