namespace Tamblor.Client.Match;

/// <summary>The bomb of the mega-bomb powerup. It has a body of its own, whatever cosmetic its owner wears.</summary>
public sealed class MegaBombEntity : CommonBombEntity
{
    public required Template<BombVariant> body;

    // Its body is built at each spawn and stays under it, so a second life would wear two.
    protected internal override bool IsReusable => false;

    // The mega bomb keeps the way that it was spawned facing.
    protected override bool FacesCamera => false;

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        var model = body.Create();
        model.SceneObject.Name = "MEGA BOMB!";
        SetBombVisuals(model);
        CompleteLoading();
    }

    // Its own start sounds the placement once more, over the one that every bomb makes as it arrives.
    protected override void OnStart()
    {
        PlayPlacement();
        base.OnStart();
    }
}
