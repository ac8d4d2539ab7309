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
    private static readonly List<Action> AfterLast = [];

    /// <summary>Whether a picture waits to be made.</summary>
    public static bool HasWanted => Wanted.Count > 0;

    /// <summary>Makes every picture that waits, whatever it costs: for a screenshot, which must show the screen as it will look.</summary>
    public static void DevelopAll()
    {
        while (Wanted.Count > 0)
        {
            var texture = Wanted[^1];
            Wanted.RemoveAt(Wanted.Count - 1);
            texture.Develop();
        }

        FinishIfDone();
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
        var start = Stopwatch.GetTimestamp();
        var made = 0;
        while (made < Wanted.Count && (made == 0 || Stopwatch.GetElapsedTime(start) < FrameBudget))
        {
            Wanted[made++].Develop();
        }

        Wanted.RemoveRange(0, made);
        FinishIfDone();
    }

    internal static void Reset()
    {
        Wanted.Clear();
        AfterLast.Clear();
    }

    private static void FinishIfDone()
    {
        if (Wanted.Count > 0 || AfterLast.Count == 0)
        {
            return;
        }

        var tidies = AfterLast.ToArray();
        AfterLast.Clear();
        Array.ForEach(tidies, tidy => tidy());
    }
}
