using System.Buffers.Binary;
using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>
/// A transport over web sockets that was never finished and that nothing creates: it refuses to start, frames what it is given
/// and sends none of it.
/// </summary>
public sealed class WSLayer : NetworkLayer
{
    public override long PacketLoss => 0;

    public override long PacketsSent => 0;

    public override long PacketsReceived => 0;

    public override T? GetConnection<T>()
        where T : class => throw new NotImplementedException();

    public override void Send(NetworkDataWriter data, DeliveryMethod dm)
    {
        var message = data.Written;
        var frame = new byte[message.Length + sizeof(ushort)];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)message.Length);
        message.CopyTo(frame.AsSpan(sizeof(ushort)));
    }

    protected override void OnStart() => throw new NotImplementedException("WS LAYER NOT IMPLEMENTED YET ");
}
