namespace Tamblor.Client.Match;

/// <summary>Where a team comes back, in the colour of friend or foe.</summary>
public sealed class SpawnpointEntity : MapEntity
{
    public required Material Ally;
    public required Material Enemy;

    public bool IsAllyPoint { get; private set; }

    public byte TeamId { get; private set; }

    public void Set(bool ally, byte teamId)
    {
        (IsAllyPoint, TeamId) = (ally, teamId);
        ShowSide();
    }

    // The side may be known before the look is.
    protected override void OnVisualSet(SceneObject visual)
    {
        if (IsAllyPoint)
        {
            ShowSide();
        }
    }

    private void ShowSide() => SceneObject.GetInChildren<MeshRenderer>()?.SharedMaterial = IsAllyPoint ? Ally : Enemy;
}
