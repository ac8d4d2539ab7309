using System.Net.Sockets;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// A few files that the lobby holds for nothing, so that it can give them back the moment the process has run out: the runtime
/// itself needs files now and then, for a thread or an assembly, and ends the process where it finds none.
/// </summary>
internal sealed class FileReserve : IDisposable
{
    private const int Files = 64;

    private readonly List<Socket> held = [];

    public FileReserve()
    {
        for (int index = 0; index < Files; index++)
        {
            held.Add(new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp));
        }
    }

    /// <returns>Whether there were files to give back; only the first call has any.</returns>
    public bool Release()
    {
        bool had = held.Count > 0;
        held.ForEach(socket => socket.Dispose());
        held.Clear();
        return had;
    }

    public void Dispose() => Release();
}
