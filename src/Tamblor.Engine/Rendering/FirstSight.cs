using System.Diagnostics;

namespace Tamblor.Engine;

/// <summary>
/// The pictures that canvases wanted to show in the last frame but that were not made yet (<see cref="Texture.OnFirstSight"/>).
/// They are made at the start of the next frame, a few at a time, so that a screen full of them fills in over some frames
/// instead of stopping one.
/// </summary>
public static class FirstSight
{
    /// <summary>About half a frame; the first picture of a frame is made whatever it costs.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    private static readonly List<Texture> Wanted = [];
    private static readonly List<Texture> Unfinished = [];
    private static readonly List<Action> AfterLast = [];

    /// <summary>Whether a picture waits to be made, or to be finished.</summary>
    public static bool HasWanted => Wanted.Count > 0 || Unfinished.Count > 0;

    /// <summary>Makes every picture that waits, whatever it costs: for a screenshot, which must show the screen as it will look.</summary>
    public static void DevelopAll()
    {
        FinishAll();
        while (Wanted.Count > 0)
        {
            var texture = Wanted[^1];
            Wanted.RemoveAt(Wanted.Count - 1);
            texture.Develop();
            FinishAll();
        }

        FinishIfDone();
    }

    /// <summary>
    /// Called while a picture is made, leaves <paramref name="rest"/> of its making to the start of the next frame, and the picture
    /// out of every canvas until then: a picture drawn on the device is read back best once the device has filled it, which it does
    /// while the rest of the frame is made.
    /// </summary>
    public static void FinishNextFrame(Texture picture, Action<Texture> rest)
    {
        picture.FinishLater(rest);
        Unfinished.Add(picture);
    }

    /// <summary>Finishes at once a picture left for the next frame, for one that must reuse what it was made with.</summary>
    public static void FinishNow(Texture picture)
    {
        if (Unfinished.Remove(picture))
        {
            picture.Finish();
        }
    }

    /// <summary>
    /// Runs <paramref name="tidy"/> once no picture waits any more: what a picture was made with can go until the next screen asks.
    /// </summary>
    public static void AfterTheLast(Action tidy)
    {
        if (!AfterLast.Contains(tidy))
        {
            AfterLast.Add(tidy);
        }
    }

    internal static void Want(Texture texture)
    {
        if (!Wanted.Contains(texture))
        {
            Wanted.Add(texture);
        }
    }

    internal static void DevelopWanted()
    {
        FinishAll();
        var start = Stopwatch.GetTimestamp();
        var made = 0;
        // A picture left to be finished holds what it was made with, which the next would have to wait for.
        while (made < Wanted.Count && (made == 0 || (Unfinished.Count == 0 && Stopwatch.GetElapsedTime(start) < FrameBudget)))
        {
            Wanted[made++].Develop();
        }

        Wanted.RemoveRange(0, made);
        FinishIfDone();
    }

    internal static void Reset()
    {
        Wanted.Clear();
        Unfinished.Clear();
        AfterLast.Clear();
    }

    private static void FinishAll()
    {
        while (Unfinished.Count > 0)
        {
            var picture = Unfinished[^1];
            Unfinished.RemoveAt(Unfinished.Count - 1);
            picture.Finish();
        }
    }

    private static void FinishIfDone()
    {
        if (HasWanted || AfterLast.Count == 0)
        {
            return;
        }

        var tidies = AfterLast.ToArray();
        AfterLast.Clear();
        Array.ForEach(tidies, tidy => tidy());
    }
}
