using LiteNetLib;

namespace Tamblor.LocalServer.Match;

/// <summary>Gives the UDP library's own complaints, such as a datagram that it cannot read, to the match's log.</summary>
internal sealed class TransportLog : INetLogger
{
    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        string text = $"UDP: {(args.Length > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args) : str)}";
        if (level is NetLogLevel.Error)
        {
            Log.Warning(text);
        }
        else
        {
            Log.Debug(text);
        }
    }
}
