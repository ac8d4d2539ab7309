namespace Tamblor.Client.Foundation;

/// <summary>Grows its object from nothing to its full size and back, over and over.</summary>
public sealed class ScaleController : Behaviour
{
    public float speed = 1;
    public float maxScale = 1;

    protected override void EachFrame() => Transform.LocalScale = new Vector3(Maths.PingPong(Time.Now * speed, maxScale));
}
