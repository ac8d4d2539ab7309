namespace Tamblor.Client.LocalGame;

/// <summary>
/// The transport of a match played on this machine alone. The practice and tutorial levels run their rules here and send nothing,
/// so it carries no messages and has nothing underneath to hand out.
/// </summary>
public sealed class OfflineGameTransportLayer : NetworkLayer
{
    public override long PacketLoss => 0;

    public override long PacketsSent => 0;

    public override long PacketsReceived => 0;

    public override T? GetConnection<T>()
        where T : class => throw new NotImplementedException();
}
