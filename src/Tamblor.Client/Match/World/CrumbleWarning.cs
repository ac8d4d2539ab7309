namespace Tamblor.Client.Match;

/// <summary>
/// The cracks on ground that is about to fall. They spread in steps, one for each second that is left, so that the ground itself
/// counts down; the match beeps with each step.
/// </summary>
public sealed class CrumbleWarning : Behaviour
{
    public const string EffectKey = "tile-cracks";

    private const float SmallestScale = 0.45f;

    public required MeshRenderer decal;

    private float startedAt;
    private float seconds = 1;

    /// <param name="secondsLeft">Until the ground falls.</param>
    public void Begin(float secondsLeft)
    {
        (startedAt, seconds) = (Time.Now, MathF.Max(secondsLeft, 0.1f));
        EachFrame();
    }

    protected override void EachFrame()
    {
        int steps = Math.Max((int)MathF.Ceiling(seconds), 1);
        Show(Math.Min(steps, (int)((Time.Now - startedAt) / seconds * steps) + 1) / (float)steps);
    }

    private void Show(float share)
    {
        decal.Transform.LocalScale = Vector3.One * float.Lerp(SmallestScale, 1, share);
        decal.Material.Color = decal.Material.Color.WithAlpha(float.Lerp(0.35f, 1, share));
    }
}
