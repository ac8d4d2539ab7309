namespace Tamblor.Testing;

// The hands: everything goes in through the raw devices, as a window's events do.
public sealed partial class GameDriver
{
    /// <summary>Long enough for the slowest fixed tick to see a press apart from its release.</summary>
    private const double TapSeconds = 0.07;

    private const int DragFrames = 8;

    /// <summary>Waits for a visible widget with this name or text; case does not matter.</summary>
    public SceneObject WaitFor(string nameOrText, double seconds = DefaultPatience)
    {
        WaitUntil(() => Widgets.IsShown(nameOrText), seconds, $"\"{nameOrText}\"");
        return Widgets.FindAll(nameOrText).First();
    }

    /// <summary>Waits until no notice is on the screen, so that a photograph does not show one that an earlier step called up.</summary>
    public void WaitForNoticesToGo() => WaitUntil(
        () => !Scene.FindAll<Client.UI.PopupElement>().Any(notice => Widgets.IsVisible(notice.SceneObject)), what: "the notices to go");

    /// <summary>Waits for a widget with this name or text that stands still with nothing over it, and clicks it.</summary>
    public void Click(string nameOrText, double seconds = DefaultPatience) =>
        ClickWhenSettled(() => Widgets.FindAll(nameOrText).FirstOrDefault(Widgets.IsClickable), nameOrText, seconds);

    public void Click(SceneObject widget, double seconds = DefaultPatience) =>
        ClickWhenSettled(() => Widgets.IsClickable(widget) ? widget : null, widget.Name, seconds);

    /// <summary>Scrolls to a widget if it is in a list, and clicks it.</summary>
    public void Reach(SceneObject widget)
    {
        Step(2);
        if (!Widgets.IsClickable(widget) && widget.GetInParents<ScrollView>() is { HiddenSize.Y: > 0 } list)
        {
            var below = (list.Viewport.WorldRect.Center.Y - Widgets.CentreOf(widget).Y) / Canvas.ScaleFactor;
            list.VerticalNormalizedPosition = Maths.Clamp01(list.VerticalNormalizedPosition - below / list.HiddenSize.Y);
        }

        if (!Widgets.IsClickable(widget))
        {
            CentreAcross(widget);
        }

        Click(widget);
    }

    /// <summary>Scrolls a sideways list so that the widget stands in the middle of it.</summary>
    public void CentreAcross(SceneObject widget)
    {
        if (widget.GetInParents<ScrollView>() is { HiddenSize.X: > 0 } row)
        {
            var right = (Widgets.CentreOf(widget).X - row.Viewport.WorldRect.Center.X) / Canvas.ScaleFactor;
            row.HorizontalNormalizedPosition = Maths.Clamp01(row.HorizontalNormalizedPosition + right / row.HiddenSize.X);
            Step(2);
        }
    }

    /// <summary>Reaches each of these widgets in turn, by name or text.</summary>
    public void Follow(params string[] clicks) => Array.ForEach(clicks, name => Reach(Named(name)));

    /// <summary>A widget that is active, though it may be scrolled out of sight.</summary>
    public SceneObject Named(string name) =>
        Widgets.FindAll(name).FirstOrDefault(Widgets.IsClickable)
        ?? Scene.FindAll<Control>().Find(control => control.SceneObject.Name == name)?.SceneObject
        ?? Scene.FindAll<Label>().Find(label => label.PlainText == name)?.SceneObject
        ?? WaitFor(name);

    public void ClickAt(Vector2 screenPoint, MouseButton button = MouseButton.Left)
    {
        MoveMouse(screenPoint);
        Hold(button, 0);
    }

    public void MoveMouse(Vector2 screenPoint)
    {
        RawInput.QueueMouseMove(screenPoint);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MoveMouse(from);
        RawInput.QueueMouseButton(MouseButton.Left, down: true);
        for (var frame = 0; frame <= DragFrames; frame++)
        {
            MoveMouse(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        RawInput.QueueMouseButton(MouseButton.Left, down: false);
        Step();
    }

    /// <summary>Turns the wheel over a widget; negative notches scroll down.</summary>
    public void Scroll(SceneObject widget, float notches)
    {
        MoveMouse(Widgets.CentreOf(widget));
        RawInput.QueueWheel(new Vector2(0, notches));
        Step();
    }

    public void Type(string text)
    {
        RawInput.QueueText(text);
        Step();
    }

    public void Press(Key key) => Hold(key, TapSeconds);

    public void Press(MouseButton button) => Hold(button, TapSeconds);

    public void Hold(Key key, double seconds) => Hold(down => RawInput.QueueKey(key, down), seconds);

    public void Hold(MouseButton button, double seconds) => Hold(down => RawInput.QueueMouseButton(button, down), seconds);

    private void Hold(Action<bool> setDown, double seconds)
    {
        setDown(true);
        Step();
        Wait(seconds);
        setDown(false);
        Step();
    }

    // A popup that is still bouncing in would slide from under the pointer; a button that pulses in place does not.
    private void ClickWhenSettled(Func<SceneObject?> find, string name, double seconds)
    {
        const float stillPixels = 1;
        Vector2? point = null;
        SceneObject? widget = null;
        WaitUntil(
            () =>
            {
                // A search of a whole screen takes longer than one of its frames, and the time between two frames is the frame's: the
                // widget found is followed until it settles, and sought again only if it stops being clickable.
                widget = widget is not null && Widgets.IsClickable(widget) ? widget : find();
                (var before, point) = (point, widget is not null ? Widgets.CentreOf(widget) : null);
                return (point - before)?.Length() < stillPixels;
            },
            seconds,
            $"a clickable \"{name}\"");
        ClickAt(point!.Value);
    }
}
