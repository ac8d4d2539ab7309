using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>A picture that a camera draws into. It is transparent wherever nothing was drawn.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, [])
{
    /// <summary>The rows read at a time into a borrowed room.</summary>
    public const int BorrowedRows = 64;

    /// <summary>The pictures handed over to be read back once the device next begins a frame, each with the texture that it fills.</summary>
    private static readonly List<(RenderTexture Source, Texture Copy)> WaitingReads = [];

    /// <summary>The pictures that a live pass left out while out of sight, and that this frame shows again.</summary>
    private static readonly List<RenderTexture> ShownAgain = [];

    private const int NeverShown = int.MinValue / 2;

    /// <summary>
    /// A live picture is drawn at this many times the size it is shown at: a little larger than the screen shows it smooths its
    /// edges, as the quality's multiplier meant to, and much larger only fills pixels that nobody sees.
    /// </summary>
    public const float Oversampling = 1.5f;

    /// <summary>The drawn size of a live picture moves in these parts of its own size.</summary>
    private const int SizeSteps = 16;

    /// <summary>A live picture is drawn smaller once the size that it needs has fallen below this part of its drawn size.</summary>
    private const float ShrinkBelow = 0.75f;

    private Vector2 shownSize;
    private int sizedInFrame = NeverShown;

    private int? drawnFingerprint;

    /// <summary>The draw that a pass left out while nobody saw the picture, made before the screen shows it again.</summary>
    private Action? leftOut;

    /// <summary>The bits of its depth buffer: 16 or none asked, which leaves them to the device.</summary>
    public int? DepthBits { get; init; }

    /// <summary>
    /// The host notes here each frame in which it puts the picture on the screen. A new picture has not been shown: a live one is
    /// first drawn for the frame that shows it, and one that never shows takes no room on the device.
    /// </summary>
    public int ShownInFrame
    {
        get;
        set
        {
            if (leftOut is not null && field != value)
            {
                ShownAgain.Add(this);
            }

            field = value;
        }
    } = NeverShown;

    public bool IsSeen => Time.FrameCount - ShownInFrame <= 1;

    /// <summary>
    /// The pixels across that a camera draws into and the device keeps: the texture's own width, or less for a live picture that
    /// <see cref="FitToShown"/> fitted to a smaller showing.
    /// </summary>
    public int DrawnWidth { get; private set; } = width;

    /// <summary>The rows that a camera draws into and the device keeps (<see cref="DrawnWidth"/>).</summary>
    public int DrawnHeight { get; private set; } = height;

    /// <summary>The size in the window's pixels at which the screen last showed the whole picture, its largest showing; zero before.</summary>
    public Vector2 ShownSize => shownSize;

    /// <summary>
    /// For the host, as it lists the picture on the screen: the size in the window's pixels that the whole picture has there. The
    /// largest showing of a frame counts.
    /// </summary>
    public void NoteShownSize(Vector2 size)
    {
        shownSize = sizedInFrame == Time.FrameCount ? Vector2.Max(shownSize, size) : size;
        sizedInFrame = Time.FrameCount;
    }

    /// <summary>
    /// For a live picture, before a pass draws it: draws it from now on at about <see cref="Oversampling"/> times the size that the
    /// screen last showed it at, and never larger than its own size. Shown where its size is not known, such as on a model, it is
    /// drawn whole. Its first draw takes the size that it needs; a picture that shrank afterwards is drawn smaller only once it is well
    /// below its drawn size, so that one that grows and shrinks by a little is not made anew at every pass.
    /// </summary>
    public void FitToShown()
    {
        var scale = sizedInFrame == ShownInFrame
            ? Math.Min(1, MathF.Max(shownSize.X / Width, shownSize.Y / Height) * Oversampling)
            : 1;
        var steps = Math.Max(1, MathF.Ceiling(scale * SizeSteps));

        var (width, height) = ((int)MathF.Ceiling(Width * steps / SizeSteps), (int)MathF.Ceiling(Height * steps / SizeSteps));
        var first = RenderedInFrame < 0;
        if (first || width > DrawnWidth || height > DrawnHeight || width < DrawnWidth * ShrinkBelow)
        {
            (DrawnWidth, DrawnHeight) = (width, height);

            // The device makes a target of the new size, blank, so the next draw must be made even if the picture stood still.
            DeviceCopy?.Dispose();
            DeviceCopy = null;
            drawnFingerprint = null;
        }
    }

    /// <summary>
    /// The part of the picture, in fractions from its bottom left, outside which its last draw left every pixel clear; null where
    /// that is not known, and the whole picture has to be shown.
    /// </summary>
    public Rect? PaintedArea { get; internal set; }

    /// <summary>The last frame in which a camera drew into it, or found that it already held what the camera sees.</summary>
    public int RenderedInFrame { get; private set; } = -1;

    /// <summary>
    /// For a live picture out of sight: leaves this pass's draw until the screen lists the picture again, so that it never shows
    /// one older than the last pass. The draw is kept by the caller, so that no frame makes a new one.
    /// </summary>
    public void LeaveOut(Action draw) => leftOut = draw;

    /// <summary>Forgets a draw that was left out, now that a pass has made it.</summary>
    public void Drawn() => leftOut = null;

    /// <summary>For the host, once the interface is listed and before any camera draws: makes the draws left out of what it shows.</summary>
    public static void DrawShownAgain()
    {
        foreach (var texture in ShownAgain)
        {
            texture.DrawLeftOut();
        }

        ShownAgain.Clear();
    }

    /// <summary>Makes the draw that was left out, if any, for whoever reads the picture.</summary>
    private void DrawLeftOut()
    {
        var draw = leftOut;
        leftOut = null;
        draw?.Invoke();
    }

    /// <summary>Copies the picture back from the graphics device; a host without one gives a transparent picture.</summary>
    public Texture ReadBack()
    {
        DrawLeftOut();
        var copy = new Texture(DrawnWidth, DrawnHeight);
        Graphics.Device?.ReadPixels(this, copy.Pixels);
        return copy;
    }

    /// <summary>A copy of half the width and height, each pixel the mean of four: the smooth form of a picture drawn too large.</summary>
    /// <param name="into">A texture of that size to copy into, in place of a new one.</param>
    /// <param name="room">
    /// Room for two or more of the picture's rows, which a caller that reads many pictures keeps for as long as it needs it; the
    /// picture is read a band of rows at a time, as many as it holds. Without it the room is borrowed from the shared pool.
    /// </param>
    public Texture ReadBackHalved(Texture? into = null, Span<uint> room = default)
    {
        var half = into ?? new Texture(DrawnWidth / 2, DrawnHeight / 2);
        ReadBackHalved(half.Pixels, room);
        return half;
    }

    /// <summary>Whether a picture waits to be read back (<see cref="ReadBackToDeviceLater"/>).</summary>
    public static bool HasWaitingReads => WaitingReads.Count > 0;

    /// <summary>
    /// A copy of the picture whose pixels the device keeps while something draws with it, and which are kept packed beside it
    /// (<see cref="Texture.AddPackedPatch"/>), so that no large array of them lies among the old objects until the next full
    /// collection. It takes the picture over and reads it only when the host next begins to draw, just after the last frame's
    /// picture has been shown: a processor's driver counts a target drawn into a short while ago as in use, and reading it before
    /// then waited for all that was handed over, the last frame's picture too. The texture is returned at once, to be shown from this
    /// frame on; it has its pixels before anything draws with it. Without a device it stays blank.
    /// </summary>
    public Texture ReadBackToDeviceLater()
    {
        var copy = Texture.DeviceOnly(DrawnWidth, DrawnHeight);
        if (Graphics.Device is null)
        {
            Dispose();
            return copy;
        }

        WaitingReads.Add((this, copy));
        return copy;
    }

    /// <summary>For the host, before it draws or instead of drawing: reads back the pictures that wait, and lets them go.</summary>
    public static void ReadWaiting()
    {
        foreach (var (source, copy) in WaitingReads)
        {
            if (!copy.IsDisposed && Graphics.Device is { } device)
            {
                source.DrawLeftOut();
                var pixels = new NativePixels(copy.Width * copy.Height * BytesPerPixel, blank: false);
                device.ReadPixels(source, pixels.GetSpan());
                copy.AddPackedPatch(pixels.Memory);
            }

            source.Dispose();
        }

        WaitingReads.Clear();
    }

    /// <summary>Writes the halved picture, row by row from its top left, into <paramref name="into"/>.</summary>
    private void ReadBackHalved(Span<byte> into, Span<uint> room = default)
    {
        if (Graphics.Device is not { } device || DrawnHeight < 2)
        {
            return;
        }

        DrawLeftOut();

        var bandRows = Math.Min(room.Length / DrawnWidth, DrawnHeight) & ~1;
        var rented = bandRows >= 2 ? null : ArrayPool<uint>.Shared.Rent(DrawnWidth * Math.Min(BorrowedRows, DrawnHeight & ~1));
        if (rented is not null)
        {
            room = rented;
            bandRows = Math.Min(BorrowedRows, DrawnHeight & ~1);
        }

        var halfWidth = DrawnWidth / 2;
        var target = MemoryMarshal.Cast<byte, uint>(into);
        for (var top = 0; top + 1 < DrawnHeight; top += bandRows)
        {
            var rows = Math.Min(bandRows, (DrawnHeight - top) & ~1);
            var band = room[..(rows * DrawnWidth)];
            device.ReadPixels(this, MemoryMarshal.AsBytes(band), top);
            for (var y = 0; y < rows / 2; y++)
            {
                HalveRows(band[(2 * y * DrawnWidth)..], band[(((2 * y) + 1) * DrawnWidth)..], target.Slice(((top / 2) + y) * halfWidth, halfWidth));
            }
        }

        if (rented is not null)
        {
            ArrayPool<uint>.Shared.Return(rented);
        }
    }

    /// <summary>Notes what is about to be drawn, and tells whether that differs from what was drawn last.</summary>
    internal bool Changes(int fingerprint)
    {
        RenderedInFrame = Time.FrameCount;
        var changes = drawnFingerprint != fingerprint;
        drawnFingerprint = fingerprint;
        return changes;
    }

    // Optimised from the first call, because most pictures are taken as the game starts.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveRows(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> target)
    {
        // Every other channel is summed at once: the gaps between them take the carry.
        const uint Channels = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        for (var x = 0; x < target.Length; x++)
        {
            var (a, b, c, d) = (upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
            target[x] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
        }

        static uint Mean(uint a, uint b, uint c, uint d) =>
            ((a & Channels) + (b & Channels) + (c & Channels) + (d & Channels) + Rounding) / 4 & Channels;
    }
}
