/*
 * Gives canvas tests a running host, a root canvas and simulated input. Show hangs a tree under
 * the root and steps the host; the input helpers queue events and step once, so one frame handles
 * them all. Log entries above warning are gathered throughout and fail the test when it is
 * disposed.
 */
namespace Tamblor.Engine.Tests;

/// <summary>A 1920 x 1080 screen with one canvas, so that canvas units are pixels, and a mouse to use on it.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected static readonly Vector2 Centre = new(960, 540);

    private readonly List<LogEntry> problems = [];

    protected CanvasFixture()
    {
        GameLog.Written += Record;
        Screen.Resize(1920, 1080);
        Root = RectTransform.Create("canvas").With(new Canvas());
    }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the host exists by the time the
    /// screen is resized and the root is made.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected SceneObject Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GameLog.Written -= Record;
        GC.SuppressFinalize(this);
        // Checked last, so that a failure here cannot skip the clean-up above.
        Assert.Empty(problems);
    }

    protected static SceneObject Box(float width = 0, float height = 0) => RectTransform.Create("box", width, height);

    protected static RectTransform RectOf(SceneObject target) => (RectTransform)target.Transform;

    protected SceneObject Show(SceneObject tree)
    {
        // Trees shown earlier stay under the root, so later ones join them.
        Root.WithChildren(tree);
        Host.Step();
        return tree;
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        RawInput.QueueMouseMove(from);
        RawInput.QueueMouseButton(MouseButton.Left, true);
        RawInput.QueueMouseMove(to);
        RawInput.QueueMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    protected void Click(Vector2 point) => Drag(point, point);

    protected void Press(params Key[] chord)
    {
        Array.ForEach(chord, key => RawInput.QueueKey(key, true));
        Array.ForEach(chord, key => RawInput.QueueKey(key, false));
        Host.Step();
    }

    protected void Type(string text)
    {
        RawInput.QueueText(text);
        Host.Step();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Severity > LogSeverity.Warning)
        {
            problems.Add(entry);
        }
    }
}
