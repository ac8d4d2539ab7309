namespace Tamblor.Client.MapMaker;

/// <summary>The tile that makes a new map while the player has a free slot.</summary>
public sealed class MapMakerEmptyMapElement : CanvasBehaviour
{
    public const string Template = "mapmaker-empty-element";

    public required SmartButton button;

    protected override void WhenCreated() => button.onClick += () =>
    {
        GlobalEvents.Fire(EventConstants.MapMaker.ON_POPUP, true);
        View.Open<VARNELMapMakerCreateMapPopup>();
    };
}
