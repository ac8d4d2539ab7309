namespace Tamblor.Client.UI;

/// <summary>A counter on which flying icons land, each adding its share.</summary>
public interface IFlyingResourceReceiver
{
    Sprite Sprite { get; }

    RectTransform Destination { get; }

    void AddAmount(int amount);
}

/// <summary>A receiver that wants to know when the last icon of a flight to it has landed.</summary>
public interface IFlyingResourceOnDone
{
    void OnDoneFlying();
}

/// <summary>Unless <paramref name="overrideValue"/> is set, the counter first steps back by the total, and climbs as icons land.</summary>
public readonly record struct FlyResourceData(
    IFlyingResourceReceiver element, Vector2 screenOrigin, int totalAmount, Action? OnDoneFlying, float flyDelay, bool overrideValue);

/// <summary>Sends a gain flying to its counter.</summary>
public static class FlyingResource
{
    public static void Start(
        IFlyingResourceReceiver element, Vector2 origin, int amount, float flyDelay = 0, Action? onDoneFlying = null,
        bool overrideValue = false) => GlobalEvents.Fire(
        EventConstants.FlyingResource.FLY, new FlyResourceData(element, origin, amount, onDoneFlying, flyDelay, overrideValue));
}

/// <summary>A landing place that leaves the counting to its owner.</summary>
public sealed class FlyingResourceReceiver : Behaviour, IFlyingResourceReceiver
{
    public Action<int>? OnAmountAdded;

    public required Sprite Sprite { get; init; }

    public required RectTransform Destination { get; init; }

    public void AddAmount(int amount) => OnAmountAdded?.Invoke(amount);
}
