/*
 * Checks how LobbyFrameSplitter buffers frames that arrive in pieces, and that it refuses a
 * payload length above its limit.
 */
namespace Tamblor.Common.Tests;

public sealed class FrameSplitterTests
{
    [Fact]
    public void A_long_frame_that_arrives_in_pieces_is_held_in_no_more_than_its_own_length_and_let_go_once_taken()
    {
        byte[] frame = LobbyFrame.Encode(new byte[100_000]);
        var splitter = new LobbyFrameSplitter();
        int largest = 0;
        for (int start = 0; start < frame.Length; start += 4096)
        {
            splitter.Append(frame.AsSpan(start, Math.Min(4096, frame.Length - start)));
            largest = Math.Max(largest, splitter.Capacity);
        }

        Assert.True(splitter.TryTake(out var payload));
        Assert.Equal(100_000, payload.Length);
        // Equality means that the buffer reached the whole frame and never more; growth by
        // doubling would overshoot.
        Assert.Equal(frame.Length, largest);
        Assert.Equal(0, splitter.Capacity);
    }

    [Fact]
    public void A_length_past_the_limit_is_refused_as_soon_as_it_arrives()
    {
        var splitter = new LobbyFrameSplitter { MaxPayloadLength = 4096 };
        splitter.Append([.. LobbyFrame.Encode(new byte[10])]);
        Assert.True(splitter.TryTake(out _));

        // Only six bytes arrive, yet the claimed 5000 already exceeds 4096. The refusal lasts: the
        // next Append throws too.
        splitter.Append(LobbyFrame.Encode(new byte[5000]).AsSpan(0, 6));
        Assert.Throws<InvalidDataException>(() => splitter.TryTake(out _));
        Assert.Throws<InvalidDataException>(() => splitter.Append(new byte[4096]));
    }
}
