namespace Tamblor.Client.MapMaker;

/// <summary>The editor's camera rig: the camera sits behind the pivot, which tilts between a slanted and a straight-down view.</summary>
public sealed class MapMakerCamera : Behaviour
{
    private const float SlantDegrees = 45;
    private const float TopDownDegrees = 90;

    public required Camera cam;
    public Renderer[] skyboxRenderers = [];
    public float topDownDuration = 0.25f;

    private Tween rotateTween;

    public Camera Camera => cam;

    public IReadOnlyList<Renderer> SkyboxRenderers => skyboxRenderers;

    public float Tilt { get; private set; } = SlantDegrees;

    protected override void WhenCreated() => ApplyTilt(SlantDegrees);

    // A tilt still turning when the editor goes would write to the rig after it is gone.
    protected override void WhenDestroyed()
    {
        if (rotateTween.Exists())
        {
            rotateTween.Cancel();
        }
    }

    public void SetTopDown(bool on)
    {
        if (rotateTween.Exists())
        {
            rotateTween.Cancel();
        }

        float from = ((Tilt % 360) + 360) % 360;
        rotateTween = Tween.Custom(from, on ? TopDownDegrees : SlantDegrees, ApplyTilt, topDownDuration).SetEase(TweenEaseType.OutQuart);
    }

    private void ApplyTilt(float degrees)
    {
        Tilt = degrees;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Maths.DegreesToRadians);
    }
}
