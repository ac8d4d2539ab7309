namespace Tamblor.Client.Match;

/// <summary>Draws a motion between two points while it is started.</summary>
public interface IMotionRenderer
{
    void Render(Vector3 start, Vector3 end);

    void Stop();

    void Start();
}

/// <summary>Draws the arc of a throw, and marks where it lands.</summary>
public sealed class TrajectoryRenderer : Behaviour, IMotionRenderer
{
    public const string EffectKey = "trajectory-renderer";
    public const int SIZE = 15;

    private const float MarkerHeight = 0.05f;
    private const float Step = 0.06666667f;

    public required LineRenderer lineRenderer;
    public required SceneObject endEffect;

    private readonly Vector3[] buffer = new Vector3[SIZE];

    public void Render(Vector3 start, Vector3 end)
    {
        Vector3 mid = ((start + end) / 2).ClampY(start.LinearDistance(end));
        // The points step a fifteenth of the way each, and the last is put on the end itself.
        float alpha = 0;
        for (int i = 0; i < SIZE; i++)
        {
            buffer[i] = Trajectories.Sample(alpha, start, mid, end);
            alpha += Step;
        }

        endEffect.Transform.Position = end.AddY(MarkerHeight);
        buffer[SIZE - 1] = end;
        lineRenderer.Positions.Clear();
        lineRenderer.Positions.AddRange(buffer);
    }

    public void Start() => Show(true);

    public void Stop() => Show(false);

    private void Show(bool shown)
    {
        lineRenderer.Enabled = shown;
        endEffect.SetActive(shown);
    }
}
