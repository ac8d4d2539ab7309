namespace Tamblor.Client.Rewards;

/// <summary>The part of a stop that the onboarding pointer points at, and from which side.</summary>
public sealed class CommonTrophyRoadElement : CanvasBehaviour, ICallToAction
{
    public required RectTransform callToActionRect;
    public Direction callToActionDirection = Direction.Top;

    public RectTransform TargetRect => callToActionRect;

    public Direction Direction => callToActionDirection;
}
