namespace Tamblor.Client.UI;

/// <summary>Starts the backdrop's water tiles out of step.</summary>
public sealed class LobbyBackground : Behaviour
{
    public const string WaterClip = "Lobby-Background-Water-1";

    private const float StaggerSeconds = 0.375f;

    public List<ClipPlayer> waterAnimations = [];

    /// <summary>The leaves of the backdrop, which stand still.</summary>
    public Image[] leafImages = [];

    protected override void WhenStarted()
    {
        foreach (var (index, water) in waterAnimations.Index())
        {
            water.Play(WaterClip);
            water.Position = index * StaggerSeconds;
        }
    }
}
