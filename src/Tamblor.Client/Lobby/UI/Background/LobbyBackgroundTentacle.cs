namespace Tamblor.Client.Lobby;

/// <summary>A model of the backdrop that lives in the scenery as a picture, drawn live while the backdrop exists.</summary>
public sealed class LobbyBackgroundTentacle : Behaviour
{
    private const int PictureSize = 512;

    public required Renderable tentacle;
    public required RawImage tentacleRawImage;

    private RenderReference? renderReference;

    protected override void WhenCreated()
    {
        renderReference = ObjectRendering.Realtime(new RenderRealtimeData(tentacle, PictureSize, PictureSize));
        tentacleRawImage.Texture = renderReference?.renderTexture;
    }

    protected override void WhenDestroyed() => renderReference?.Dispose();
}
