using System.Buffers.Binary;

namespace Tamblor.Common.Network;

/// <summary>The lobby's framing: a 16-bit length before each message, or FF FF and a 32-bit length before a long one.</summary>
public static class LobbyFrame
{
    public const int MaxPayloadLength = 16 * 1024 * 1024;

    internal const ushort LongMarker = ushort.MaxValue;
    internal const int ShortHeaderLength = sizeof(ushort);
    internal const int LongHeaderLength = sizeof(ushort) + sizeof(int);

    public static byte[] Encode(ReadOnlySpan<byte> payload)
    {
        bool isLong = payload.Length >= LongMarker;
        int headerLength = isLong ? LongHeaderLength : ShortHeaderLength;
        var frame = new byte[headerLength + payload.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, isLong ? LongMarker : (ushort)payload.Length);
        if (isLong)
        {
            BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(ShortHeaderLength), payload.Length);
        }

        payload.CopyTo(frame.AsSpan(headerLength));
        return frame;
    }
}
