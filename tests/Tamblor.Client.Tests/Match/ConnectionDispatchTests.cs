/*
 * Drives the connection through a fake network layer whose callbacks the tests invoke themselves.
 * Receive raises a packet on the layer, host steps let the connection process it, and the message
 * goes to a protocol handler or an awaiter, or waits as an orphan until GameTickSynchronization
 * hands it over. Handlers and awaiters are registered through static members of ConnectionBase, so
 * the connection is destroyed after each test. Handlers made by Record note their names in
 * delivered, which shows what arrived and in which order.
 */
using LiteNetLib;
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests;

/// <summary>How the match's connection hands received messages to handlers, awaiters and orphans.</summary>
public sealed class ConnectionDispatchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeLayer layer;
    private readonly ConnectionBase connection;
    private readonly List<string> delivered = [];

    public ConnectionDispatchTests()
    {
        connection = new SceneObject("Connection").Add<ConnectionBase>();
        // Init puts the layer on the connection's own scene object, which is why Get finds it
        // there afterwards.
        connection.Init<FakeLayer>();
        layer = connection.SceneObject.Get<FakeLayer>()!;
        ConnectionBase.SimulateUpdate();
    }

    public void Dispose()
    {
        connection.SceneObject.DestroyNow();
        host.Dispose();
    }

    [Fact]
    public void Orphans_wait_in_arrival_order_until_the_first_has_a_handler()
    {
        Receive(GameProtocol.DEBUG);
        Receive(GameProtocol.RUNES);
        host.Step(5);
        // Only the second orphan has a handler now. The one at the front still blocks it, because
        // handing it over early would break the arrival order.
        ConnectionBase.SetProtocolHandler(GameProtocol.RUNES, Record("runes"));
        ConnectionBase.GameTickSynchronization();
        Assert.Empty(delivered);

        ConnectionBase.SetProtocolHandler(GameProtocol.DEBUG, Record("debug"));
        ConnectionBase.GameTickSynchronization();
        Assert.Equal(["debug", "runes"], delivered);
    }

    [Fact]
    public void An_adopted_orphans_failure_reaches_the_game_tick_and_the_orphans_behind_it_wait_for_the_next()
    {
        Receive(GameProtocol.DEBUG);
        Receive(GameProtocol.RUNES);
        host.Step(5);
        ConnectionBase.SetProtocolHandler(GameProtocol.DEBUG, _ => throw new InvalidDataException("torn"));
        ConnectionBase.SetProtocolHandler(GameProtocol.RUNES, Record("runes"));

        Assert.Equal("torn", Assert.Throws<InvalidDataException>(ConnectionBase.GameTickSynchronization).Message);
        Assert.Empty(delivered);
        // The failed orphan has already left the queue, otherwise this tick would throw again
        // instead of reaching the one behind it.
        ConnectionBase.GameTickSynchronization();
        Assert.Equal(["runes"], delivered);
    }

    [Fact]
    public void A_handler_goes_before_an_awaiter_and_a_reply_reaches_its_awaiter_a_step_after_it_came()
    {
        ConnectionBase.SetProtocolHandler(GameProtocol.DEBUG, Record("debug"));
        // The handler takes the only DEBUG message, so this task is still open at the end.
        var shadowed = ConnectionBase.AwaitAsync(GameProtocol.DEBUG);
        var reply = ConnectionBase.AwaitAsync(GameProtocol.COMMIT);
        Receive(GameProtocol.DEBUG);
        Receive(GameProtocol.COMMIT, 7);

        StepUntil(() => delivered.Count > 0);
        // Both messages came in together, so the handler's delivery marks the step in which the
        // reply was received too.
        Assert.False(reply.IsCompleted, "The reply reached its awaiter in the step that received it.");
        StepUntil(() => reply.IsCompleted);
        // The protocol byte has been consumed before the reader is handed over, so the first read
        // gives the body.
        Assert.Equal(7, Completed(reply).GetByte());
        Assert.False(shadowed.IsCompleted);
    }

    [Fact]
    public void Latency_reports_queued_together_are_applied_one_a_step_as_twice_their_value()
    {
        var published = new List<float>();
        GameEvents.OnLatencyUpdate.AddListener(published.Add);
        // Both reports are queued before any step runs. The first step that publishes must apply
        // 35 alone, as 70, and leave 40 for a later one, as 80.
        layer.onLatencyCallback!(35);
        layer.onLatencyCallback!(40);

        StepUntil(() => published.Count > 0);
        Assert.Equal([70f], published);
        Assert.Equal(70, connection.LatencyNow);
        StepUntil(() => published.Count > 1);
        Assert.Equal([70f, 80f], published);
        // The event is static and outlives the test, so the listener has to be taken off again.
        GameEvents.OnLatencyUpdate.RemoveListener(published.Add);
    }

    /// <summary>
    /// GetResult would block on an open task, so call this only once the task has completed; a
    /// failure surfaces as its own exception, not wrapped in an AggregateException.
    /// </summary>
    private static T Completed<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private Action<NetworkDataReader> Record(string name) => _ => delivered.Add(name);

    /// <summary>
    /// The code travels as the first byte, ahead of the body.
    /// </summary>
    private void Receive(GameProtocol code, params byte[] body) => layer.onReceivedPacket.Invoke(new NetworkDataReader([(byte)code, .. body]));

    private void StepUntil(Func<bool> done)
    {
        // The limit of 60 frames turns a message that never arrives into a failed assertion
        // instead of an endless loop.
        for (var frame = 0; frame < 60 && !done(); frame++)
        {
            host.Step(1);
        }

        Assert.True(done());
    }

    private sealed class FakeLayer : NetworkLayer
    {
        public override long PacketLoss => 0;

        public override long PacketsSent => 0;

        public override long PacketsReceived => 0;

        /// <summary>
        /// The constraint is repeated on the override because T? would otherwise be read as a
        /// nullable value type.
        /// </summary>
        public override T? GetConnection<T>()
        where T : class => throw new NotSupportedException();
    }
}
