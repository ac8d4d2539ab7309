namespace Tamblor.Client.Match;

/// <summary>
/// Turns the sky slowly round. The sky here is the object that the component sits on, and its "_Rotation" is the turn of that
/// object about the vertical, in degrees.
/// </summary>
public sealed class RotateSkybox : Behaviour
{
    /// <summary>The name of the sky's turn.</summary>
    public static readonly string rotationId = "_Rotation";

    private const float FullTurn = 360;

    /// <summary>Degrees a second.</summary>
    public float speed = 1;

    public float rotation;

    protected override void EachFrame()
    {
        rotation += Time.DeltaTime * speed;
        if (rotation > FullTurn)
        {
            rotation -= FullTurn;
        }
        else if (rotation < 0)
        {
            rotation += FullTurn;
        }

        SetRotation(rotation);
    }

    protected override void WhenDestroyed() => SetRotation(0);

    private void SetRotation(float degrees) => Transform.LocalRotation = Rotations.Euler(0, degrees, 0);
}
