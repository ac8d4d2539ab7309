namespace Tamblor.Client.UI;

/// <summary>
/// The slot behind a screen that a season's backdrop may one day fill. Screens hand it their season, but every season shares
/// the screen's own backdrop for now, so the slot keeps out of sight and out of the frame's cost.
/// </summary>
public sealed class ScrollingBackground : CanvasBehaviour
{
    public Vector2 direction = Vector2.One;
    public float speed = 1;
    public float scale = 2;
    public Image? image;
    public Material? iconBackgroundMaterial;
    public float lastWidth;
    public float lastHeight;

    /// <summary>Takes the season's background id; each season looks the same.</summary>
    public void SetBackground(int id)
    {
    }

    protected override void WhenCreated() => SceneObject.SetActive(false);
}
