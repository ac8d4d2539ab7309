namespace Tamblor.Client.Match;

/// <summary>Draws the arc of a throw, and marks where it lands.</summary>
public sealed class TrajectoryRenderer : Behaviour
{
    public const string EffectKey = "trajectory-renderer";
    public const int SIZE = 15;

    private const float MarkerHeight = 0.05f;

    public required LineRenderer lineRenderer;
    public required SceneObject endEffect;

    public void Render(Vector3 start, Vector3 end)
    {
        Show(true);
        Vector3 mid = ((start + end) / 2).ClampY(start.LinearDistance(end));
        lineRenderer.Positions.Clear();
        for (int i = 0; i < SIZE; i++)
        {
            lineRenderer.Positions.Add(QuadraticCurve.Sample(i / (SIZE - 1f), start, mid, end));
        }

        endEffect.Transform.Position = end.AddY(MarkerHeight);
    }

    public void Stop() => Show(false);

    private void Show(bool shown)
    {
        lineRenderer.Enabled = shown;
        endEffect.SetActive(shown);
    }
}
