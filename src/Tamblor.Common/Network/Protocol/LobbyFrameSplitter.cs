using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Network;

/// <summary>Cuts a lobby byte stream into messages, however the reads divide it. It grows only with bytes that have arrived.</summary>
public sealed class LobbyFrameSplitter(int maxPayloadLength = LobbyFrame.MaxPayloadLength)
{
    private byte[] buffer = [];
    private int start;
    private int end;

    public void Append(ReadOnlySpan<byte> received)
    {
        if (end + received.Length > buffer.Length)
        {
            int pending = end - start;
            int needed = pending + received.Length;
            var target = needed > buffer.Length ? new byte[Math.Max(needed, buffer.Length * 2)] : buffer;
            buffer.AsSpan(start, pending).CopyTo(target);
            (buffer, start, end) = (target, 0, pending);
        }

        received.CopyTo(buffer.AsSpan(end));
        end += received.Length;
    }

    /// <summary>Takes the next whole message, if there is one.</summary>
    /// <exception cref="InvalidDataException">The announced length is negative or too large; the stream cannot be recovered.</exception>
    public bool TryTake([NotNullWhen(true)] out byte[]? payload)
    {
        payload = null;
        var pending = buffer.AsSpan(start, end - start);
        if (!BinaryPrimitives.TryReadUInt16LittleEndian(pending, out ushort shortLength))
        {
            return false;
        }

        bool isLong = shortLength == LobbyFrame.LongMarker;
        int length = shortLength;
        if (isLong && !BinaryPrimitives.TryReadInt32LittleEndian(pending[LobbyFrame.ShortHeaderLength..], out length))
        {
            return false;
        }

        if (length < 0 || length > maxPayloadLength)
        {
            throw new InvalidDataException($"A frame announces {length} bytes; the limit is {maxPayloadLength}.");
        }

        int headerLength = isLong ? LobbyFrame.LongHeaderLength : LobbyFrame.ShortHeaderLength;
        if (pending.Length - headerLength < length)
        {
            return false;
        }

        payload = pending.Slice(headerLength, length).ToArray();
        start += headerLength + length;
        return true;
    }
}
