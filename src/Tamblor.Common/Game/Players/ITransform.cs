namespace Tamblor.Common.Game.Player;

/// <summary>Where an entity stands, which way it faces and how large it counts as.</summary>
public interface ITransform
{
    Vector3 Position { get; set; }

    Vector3 Forward { get; set; }

    float LogicalScale { get; }
}
