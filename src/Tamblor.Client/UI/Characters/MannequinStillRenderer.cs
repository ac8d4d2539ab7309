namespace Tamblor.Client.UI;

/// <summary>A still of a character in its loadout, with a loading indicator until it is there.</summary>
public sealed class MannequinStillRenderer : Behaviour
{
    private const int DefaultPixelSize = 128;

    public required RawImage renderImage;
    public required SceneObject loadingIndicator;

    private MannequinRenderData? mannequinRenderData;

    // Requests of this pair are skipped: no character in the default loadout.
    private readonly Animal lastAnimal = Animal.None;
    private readonly Loadout lastLoadout = Loadout.Default;

    public void Display(Animal animal, Loadout loadout) =>
        Display(animal, loadout, DefaultPixelSize, RenderConstants.GameIntro.Position, RenderConstants.GameIntro.Rotation);

    /// <summary>Asking for no character in the default loadout, or for the picture that it already shows, changes nothing.</summary>
    public void Display(Animal animal, Loadout loadout, int pixelSize, Vector3 positionOffset, Vector3 rotationOffset)
    {
        var request = new MannequinRenderData(animal, loadout, positionOffset, rotationOffset, Show, pixelSize);
        if ((animal == lastAnimal && loadout == lastLoadout) || (mannequinRenderData is { Rendered: true } && request.Equals(mannequinRenderData)))
        {
            return;
        }

        renderImage.Enabled = false;
        mannequinRenderData?.Dispose();
        mannequinRenderData = request;
        MannequinRenderer.RequestStill(request);
    }

    protected override void WhenDestroyed() => mannequinRenderData?.Dispose();

    private void Show(Texture texture)
    {
        loadingIndicator.SetActive(false);
        (renderImage.Texture, renderImage.Enabled) = (texture, true);
    }
}
