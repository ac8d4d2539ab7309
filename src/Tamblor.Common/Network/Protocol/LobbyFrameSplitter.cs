using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Network;

/// <summary>
/// Cuts a lobby byte stream into messages, however the reads divide it. It grows at once to the frame under way once that frame's
/// length has arrived, never past its end, so that a long frame leaves no smaller buffers behind, and lets its buffer go once it
/// holds nothing. A reader that bounds it asks <see cref="CapacityAfter"/> before each append.
/// </summary>
public sealed class LobbyFrameSplitter(int maxPayloadLength = LobbyFrame.MaxPayloadLength)
{
    private const int SmallestBuffer = 4096;

    private byte[] buffer = [];
    private int start;
    private int end;

    /// <summary>
    /// The longest payload that the next frame may announce. A reader may change it between messages; a frame that announces more
    /// is refused as soon as its length has arrived, before any of it is kept.
    /// </summary>
    public int MaxPayloadLength { get; set; } = maxPayloadLength;

    /// <summary>The bytes that the splitter holds on to, for a reader that bounds them.</summary>
    public int Capacity => buffer.Length;

    /// <exception cref="InvalidDataException">The frame under way announces a length that <see cref="MaxPayloadLength"/> refuses.</exception>
    public void Append(ReadOnlySpan<byte> received)
    {
        if (end + received.Length > buffer.Length)
        {
            int pending = end - start;
            int size = CapacityAfter(received);
            var target = size > buffer.Length ? new byte[size] : buffer;
            buffer.AsSpan(start, pending).CopyTo(target);
            (buffer, start, end) = (target, 0, pending);
        }

        received.CopyTo(buffer.AsSpan(end));
        end += received.Length;
    }

    /// <summary>What <see cref="Capacity"/> becomes once <paramref name="received"/> is appended, for a reader that bounds it first.</summary>
    /// <exception cref="InvalidDataException">The frame under way announces a length that <see cref="MaxPayloadLength"/> refuses.</exception>
    public int CapacityAfter(ReadOnlySpan<byte> received)
    {
        int pending = end - start;
        int needed = pending + received.Length;
        if (end + received.Length <= buffer.Length || needed <= buffer.Length)
        {
            return buffer.Length;
        }

        // The header may have come only now, in part or whole.
        Span<byte> header = stackalloc byte[LobbyFrame.LongHeaderLength];
        int known = Math.Min(pending, header.Length);
        buffer.AsSpan(start, known).CopyTo(header);
        int added = Math.Min(received.Length, header.Length - known);
        received[..added].CopyTo(header[known..]);
        int frame = Math.Max(FrameLength(header[..(known + added)]), SmallestBuffer);
        return Math.Max(needed, frame);
    }

    /// <summary>
    /// Lets the buffer go, however small, if it holds nothing: for a reader with many quiet streams, which would rather allocate one
    /// again for the next message than keep one for each of them.
    /// </summary>
    public void LetGoIfEmpty()
    {
        if (start == end)
        {
            (buffer, start, end) = ([], 0, 0);
        }
    }

    /// <summary>Takes the next whole message, if there is one.</summary>
    /// <exception cref="InvalidDataException">The announced length is negative or too large; the stream cannot be recovered.</exception>
    public bool TryTake([NotNullWhen(true)] out byte[]? payload)
    {
        payload = null;
        var pending = buffer.AsSpan(start, end - start);
        int frame = FrameLength(pending);
        if (frame == 0 || pending.Length < frame)
        {
            return false;
        }

        int headerLength = frame - PayloadLength(pending);
        payload = pending[headerLength..frame].ToArray();
        start += frame;
        if (start == end && buffer.Length > SmallestBuffer)
        {
            (buffer, start, end) = ([], 0, 0);
        }

        return true;
    }

    private static int PayloadLength(ReadOnlySpan<byte> pending) =>
        BinaryPrimitives.ReadUInt16LittleEndian(pending) == LobbyFrame.LongMarker
            ? BinaryPrimitives.ReadInt32LittleEndian(pending[LobbyFrame.ShortHeaderLength..])
            : BinaryPrimitives.ReadUInt16LittleEndian(pending);

    /// <summary>The header and payload of the first frame, or 0 while its header is not whole.</summary>
    /// <exception cref="InvalidDataException">The announced length is negative or too large.</exception>
    private int FrameLength(ReadOnlySpan<byte> pending)
    {
        if (!BinaryPrimitives.TryReadUInt16LittleEndian(pending, out ushort shortLength))
        {
            return 0;
        }

        bool isLong = shortLength == LobbyFrame.LongMarker;
        int length = shortLength;
        if (isLong && !BinaryPrimitives.TryReadInt32LittleEndian(pending[LobbyFrame.ShortHeaderLength..], out length))
        {
            return 0;
        }

        if (length < 0 || length > MaxPayloadLength)
        {
            throw new InvalidDataException($"A frame announces {length} bytes; the limit is {MaxPayloadLength}.");
        }

        return (isLong ? LobbyFrame.LongHeaderLength : LobbyFrame.ShortHeaderLength) + length;
    }
}
