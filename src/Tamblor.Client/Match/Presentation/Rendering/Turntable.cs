namespace Tamblor.Client.Match;

/// <summary>One model under a live camera, which the user can turn and which then turns back.</summary>
internal sealed class Turntable : IDisposable
{
    /// <summary>The side of a live picture, of an animal or an item alike, before the quality's multiplier.</summary>
    public const int PictureSize = 256;

    private const float DegreesPerScreenWidth = 1260;
    private const float TurnBackDegreesPerSecond = 180;
    private const float SnapDegrees = 5;

    private readonly RenderReference? reference;
    private Routine? rotateBackRoutine;

    /// <summary>The last frame in which a screen asked something of the model.</summary>
    private int askedInFrame = Time.FrameCount;

    public Turntable(Renderable model, int pictureSize)
    {
        Model = model;
        reference = ObjectRendering.Realtime(new RenderRealtimeData(model, pictureSize, pictureSize));
    }

    public Renderable Model { get; }

    public RenderReference? Reference => reference;

    public RenderTexture? Texture => reference?.renderTexture;

    public void Pause(bool isPaused) => reference?.Paused = isPaused;

    /// <summary>Wakes a resting character at once, for a screen that is about to dress or pose it.</summary>
    public void Wake()
    {
        askedInFrame = Time.FrameCount;
        (Model as Character)?.Rest(false);
    }

    /// <summary>
    /// Late in each frame: a character rests while no screen shows its picture and nothing was asked of it since the last frame. The
    /// one that a screen shows again was drawn as it rested; it is posed on from there at once, so that its next picture moves on.
    /// </summary>
    public void RestUnlessShown()
    {
        if (Model is not Character character)
        {
            return;
        }

        var rests = Texture is not { IsSeen: true } && Time.FrameCount - askedInFrame > 1;
        if (character.Resting != rests)
        {
            character.Rest(rests);
            if (!rests)
            {
                character.Animator.Advance(Time.DeltaTime);
            }
        }
    }

    public void Rotate(float pixels)
    {
        rotateBackRoutine?.Stop();
        Model.Transform.Rotate(new Vector3(0, RotationUtility.GetRotationDelta(pixels, DegreesPerScreenWidth), 0));
    }

    /// <returns>The routine that turns it back.</returns>
    public Routine RotateBack(float speed)
    {
        rotateBackRoutine?.Stop();
        return rotateBackRoutine = CoroutineUtility.Start(TurnBack(speed));
    }

    public void ResetRotation() => Model.Transform.LocalRotation = Quaternion.Identity;

    public void Dispose()
    {
        rotateBackRoutine?.Stop();
        Model.Unload();
        reference?.Stop();
        reference?.Dispose();
        Model.GameObject?.DestroyNow();
    }

    // The short way towards the rest rotation: up through 360 from above 180, down towards 0 from below it.
    private IEnumerator<Wait> TurnBack(float speed)
    {
        for (float yaw = Yaw(); MathF.Abs(yaw) > SnapDegrees; yaw = Yaw())
        {
            yield return Wait.EndOfFrame;
            float direction = yaw > 180 ? TurnBackDegreesPerSecond : -TurnBackDegreesPerSecond;
            Model.Transform.Rotate(new Vector3(0, direction * speed * Time.DeltaTime, 0));
        }

        ResetRotation();
    }

    private float Yaw() => Maths.Repeat(Model.Transform.LocalEulerAngles.Y, 360);
}
