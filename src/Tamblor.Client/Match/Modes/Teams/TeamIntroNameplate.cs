/*
 * Displays a player's name at once and its portrait later, when the requested mannequin render
 * calls Show with the texture; the render data is disposed of with the nameplate.
 */
namespace Tamblor.Client.Match;

/// <summary>One player's portrait and name in the team intro.</summary>
public sealed class TeamIntroNameplate : Behaviour
{
    private const int PortraitPixels = 256;

    public required RawImage animalRender;
    public required SmartText nameText;

    private MannequinRenderData? mannequinRenderData;

    public TeamPlayerEntity? player { get; private set; }

    public void Display(TeamPlayerEntity shown)
    {
        player = shown;
        nameText.Text = shown.displayName;
        // Hidden until Show has a texture for it.
        animalRender.Enabled = false;
        mannequinRenderData = new MannequinRenderData(
            shown.animal, shown.cosmeticsLoadout, RenderConstants.GameIntro.Position, RenderConstants.GameIntro.Rotation, Show, PortraitPixels);
        MannequinRenderer.RequestStill(mannequinRenderData);
    }

    protected override void WhenDestroyed() => mannequinRenderData?.Dispose();

    private void Show(Texture texture)
    {
        // The texture can arrive after the image is destroyed, and is then ignored.
        if (animalRender.IsAlive())
        {
            (animalRender.Texture, animalRender.Enabled) = (texture, true);
        }
    }
}
