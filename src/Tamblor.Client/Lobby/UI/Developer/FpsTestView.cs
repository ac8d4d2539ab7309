/*
 * Runs two activities side by side once started. Sweep changes the frame-rate cap step by step,
 * about fifty seconds in all, and then leaves it at the fastest refresh rate the display reports,
 * within limits. EachFrame samples the real frame times meanwhile and shows their mean about four
 * times a second, whatever cap is in force.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>Steps the frame-rate cap through the usual values, ten seconds each, and shows the rate reached under each.</summary>
public sealed class FpsTestView : Behaviour
{
    private const float DisplaySeconds = 0.25f;
    private const int SecondsPerStep = 10;
    private const int LowestRate = 30;
    private const int HighestRate = short.MaxValue;

    private static readonly int[] Steps = [-1, 30, 60, 90, 120];

    public required SmartText text;
    public required SmartText frameRateText;

    private float nextCheck;

    /// <summary>Kept beside the counter's own; nothing here measures latency.</summary>
    public float lastLatencyUpdateTime;

    private readonly List<int> frameRateSamples = [];

    /// <summary>
    /// Not awaited, so start-up goes on at once; CatchExceptions takes charge of a failure in the
    /// task.
    /// </summary>
    protected override void WhenStarted() => Sweep().CatchExceptions();

    protected override void EachFrame()
    {
        // A frame with no elapsed time has no rate, and would put a division by zero into the
        // samples.
        if (Time.UnscaledDeltaTime > 0)
        {
            frameRateSamples.Add((int)(1 / Time.UnscaledDeltaTime));
        }

        if (Time.RealNow >= nextCheck)
        {
            // Whole-number mean of the samples since the last display: 59, 60 and 60 give 179 / 3
            // = 59. No samples gives 0.
            int mean = frameRateSamples.Count == 0 ? 0 : frameRateSamples.Sum() / frameRateSamples.Count;
            frameRateText.LocalizedText = string.Format(CultureInfo.InvariantCulture, "{0} <color=green>FPS</color>", mean);
            nextCheck = (float)Time.RealNow + DisplaySeconds;
            frameRateSamples.Clear();
        }
    }

    private async Task Sweep()
    {
        foreach (int rate in Steps)
        {
            Platform.TargetFrameRate = rate;
            // Shows the cap as read back from the platform, with the requested value in brackets.
            text.LocalizedText = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", Platform.TargetFrameRate, rate);
            await Time.Delay(TimeSpan.FromSeconds(SecondsPerStep));
        }

        // Adding the current resolution keeps Max from running on an empty sequence when the
        // platform lists none.
        var fastest = Platform.Resolutions.Append(Platform.CurrentResolution).Max(resolution => resolution.RefreshRate);
        // A reported 24 is raised to 30, while 144 passes unchanged.
        var highest = Math.Clamp(fastest, LowestRate, HighestRate);
        GameLog.Warning(string.Format(CultureInfo.InvariantCulture, "SETTING FRAMERATE TO: {0}hz", highest));
        Platform.TargetFrameRate = (int)highest;
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "SET FRAMERATE TO: {0}hz", Platform.TargetFrameRate));
        text.LocalizedText = string.Format(CultureInfo.InvariantCulture, "{0} (*)", Platform.TargetFrameRate);
    }
}
