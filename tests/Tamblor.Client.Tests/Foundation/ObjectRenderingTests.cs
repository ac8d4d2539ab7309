/*
 * Checks what ObjectRendering does when no service answers its requests, and how a RenderReference
 * gives up its texture. GameLog.Written is static, so the constructor subscribes the log list and
 * Dispose takes it off again before the host goes.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Framework;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ObjectRenderingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<LogEntry> log = [];

    public ObjectRenderingTests()
    {
        GlobalEvents.Reset();
        GameLog.Written += log.Add;
    }

    public void Dispose()
    {
        // Two delegates made from the same list and method are equal, so this removes the one
        // added in the constructor.
        GameLog.Written -= log.Add;
        host.Dispose();
    }

    [Fact]
    public void Without_a_render_service_a_request_logs_its_key_and_gets_nothing()
    {
        var model = new SceneObject("model").With(new Renderable());

        Assert.Null(ObjectRendering.Realtime(new RenderRealtimeData(model.Get<Renderable>()!, 64, 64)));
        Assert.Null(ObjectRendering.Still(new RenderStillData(model.Get<Renderable>()!, "palette", 64, 64)));
        Assert.Equal(
            ["No such publisher for event rendering-render-realtime", "No such publisher for event rendering-render-still"],
            log.Where(entry => entry.Severity == LogSeverity.Error).Select(entry => entry.Message));
    }

    [Fact]
    public void Disposing_a_handle_lets_its_texture_go_once_and_leaves_the_render_to_be_stopped()
    {
        var renderable = new SceneObject("model").With(new Renderable()).Get<Renderable>()!;
        var texture = new RenderTexture(8, 8);
        var stopped = new List<IRenderable>();
        GlobalEvents.Sub<IRenderable>(ObjectRendering.StopEvent, stopped.Add);
        var handle = new RenderReference(texture, renderable);

        // Stop comes first because Dispose clears both fields. The single entry in stopped shows
        // that Stop alone raises the event, and the second Dispose must do nothing.
        handle.Stop();
        handle.Dispose();
        handle.Dispose();

        Assert.Equal([renderable], stopped);
        Assert.True(texture.IsDisposed);
        Assert.Equal((null, null), (handle.renderTexture, handle.renderable));
    }
}
