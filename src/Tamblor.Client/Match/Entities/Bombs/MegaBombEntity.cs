namespace Tamblor.Client.Match;

/// <summary>The bomb of the mega-bomb powerup. Its own body goes on over the cosmetic that its owner wears, and carries the fuse.</summary>
public sealed class MegaBombEntity : CommonBombEntity
{
    public const string BodyName = "MEGA BOMB!";

    public required Template<BombVariant> body;

    // Its body is built at each start and stays under it, so a second life would wear two.
    protected internal override bool IsReusable => false;

    // The mega bomb keeps the way that it was spawned facing.
    protected override bool FacesCamera => false;

    // Its start sounds the placement once more, over the one that every bomb makes as it arrives.
    protected override void OnStart()
    {
        var model = body.Create();
        model.SceneObject.Name = BodyName;
        WearModel(model);
        PlayPlacement();
        base.OnStart();
    }
}
