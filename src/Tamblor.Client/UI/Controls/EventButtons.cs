namespace Tamblor.Client.UI;

/// <summary>A button that publishes the event which its template names.</summary>
public class AnimatedEventButton : AnimatedSmartButton
{
    public string clickEvent = "";

    protected override void WhenCreated() => onClick += () => Publish(clickEvent);

    internal static void Publish(string clickEvent)
    {
        if (!string.IsNullOrWhiteSpace(clickEvent))
        {
            GlobalEvents.Fire(clickEvent);
        }
    }
}

/// <summary>A button that publishes an event with a flag.</summary>
public class AnimatedBoolEventButton : AnimatedSmartButton
{
    public string clickEvent = "";
    public bool clickValue;

    protected override void WhenCreated() => onClick += Publish;

    private void Publish()
    {
        if (!string.IsNullOrWhiteSpace(clickEvent))
        {
            GlobalEvents.Fire(clickEvent, clickValue);
        }
    }
}

/// <summary>An event button with a sprite for each state.</summary>
public class StateAnimatedEventButton : StateAnimatedSmartButton
{
    public string clickEvent = "";

    protected override void WhenCreated() => onClick += () => AnimatedEventButton.Publish(clickEvent);
}

/// <summary>A button that closes the view that it is on.</summary>
public sealed class CloseViewButton : AnimatedSmartButton
{
    protected override void WhenCreated() => onClick += () => SceneObject.GetInParents<View>()?.Close();
}
