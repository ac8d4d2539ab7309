/*
 * Drives the text labels of the overlay. Two settings switch the frame rate and latency labels on
 * and off, at load and through subscriptions, while the frame loop keeps updating the texts
 * whether or not they show. The frame rate is averaged over short windows; the latency is pushed
 * in from outside and blanked once it is stale. Timing uses the unscaled clock, so that slowing or
 * pausing game time does not distort it.
 */
namespace Tamblor.Client.Shell;

/// <summary>The frame rate, the latency and the last error, over everything else.</summary>
public sealed class OverlayView : View
{
    public const string ShowFpsSetting = "show-fps";
    public const string ShowLatencySetting = "show-latency";

    private const float FrameRateSeconds = 0.25f;
    private const float LatencyLifetimeSeconds = 5;

    public required SceneObject visibilityHolder;
    public required Label errorText;
    public required Label frameRateText;
    public required Label latencyText;
    public required Label informationText;

    private float nextCheck;
    private float lastLatencyUpdateTime;
    private readonly List<int> frameRateSamples = [];
    /// <summary>
    /// Keeps one finished line per mean, so that a rate seen before needs no new string.
    /// </summary>
    private readonly Dictionary<int, string> frameRateLines = [];

    public void SetShowAll(bool show) => visibilityHolder.SetActive(show);

    public void UpdateLatencyText(float latency)
    {
        latencyText.Text = FormattableString.Invariant($"{latency} <color=green>MS</color>");
        lastLatencyUpdateTime = Time.UnscaledNow;
    }

    public void UpdateErrorText(string error)
    {
        errorText.Text = error;
        lastLatencyUpdateTime = Time.UnscaledNow;
    }

    /// <summary>
    /// Names the build for testers, outside the live environment and where the remote flag allows it, and marks a beta or
    /// development build. The line is kept out of sight all the same.
    /// </summary>
    public void Display(string information)
    {
        var marker = Config.Environment switch
        {
            Environments.Beta => " BETA",
            Environments.Dev => " DEV",
            _ => "",
        };
        var isHidden = !Config.Flags.enableOverlay || Config.Environment == Environments.Live;
        informationText.Text = isHidden ? "" : information + marker;
        informationText.SceneObject.SetActive(false);
    }

    protected override void OnLoad()
    {
        Settings.Subscribe(ShowFpsSetting, ShowFrameRate);
        Settings.Subscribe(ShowLatencySetting, ShowLatency);
        ShowFrameRate(Settings.LoadBool(ShowFpsSetting, false));
        ShowLatency(Settings.LoadBool(ShowLatencySetting, false));
    }

    protected override void OnUnload()
    {
        Settings.Unsubscribe(ShowFpsSetting, ShowFrameRate);
        Settings.Unsubscribe(ShowLatencySetting, ShowLatency);
    }

    protected override void EachFrame()
    {
        UpdateFrameRate();
        // With the last stamp at 10 s, the text is blanked from the first frame after 15 s.
        if (Time.UnscaledNow - lastLatencyUpdateTime > LatencyLifetimeSeconds)
        {
            latencyText.Text = "";
        }
    }

    private void ShowFrameRate(bool show) => frameRateText.SceneObject.SetActive(show);

    private void ShowLatency(bool show) => latencyText.SceneObject.SetActive(show);

    private void UpdateFrameRate()
    {
        // The lower bound keeps a delta of zero from dividing by zero. A frame of 0.03125 s adds a
        // sample of 32.
        frameRateSamples.Add((int)(1 / Math.Max(Time.UnscaledDeltaTime, Maths.Epsilon)));
        if (Time.UnscaledNow < nextCheck)
        {
            return;
        }

        // The sum is taken in long because a tiny delta gives a huge sample, and Sum over ints
        // throws on overflow. Samples of 50, 60 and 61 give 171 / 3 = 57.
        var mean = frameRateSamples.Count == 0 ? 0 : (int)(frameRateSamples.Sum(sample => (long)sample) / frameRateSamples.Count);
        if (!frameRateLines.TryGetValue(mean, out var line))
        {
            frameRateLines[mean] = line = $"{mean} <color=green>FPS</color>";
        }

        frameRateText.Text = line;
        nextCheck = Time.UnscaledNow + FrameRateSeconds;
        // The next window starts empty, so each mean covers only the frames since the last update.
        frameRateSamples.Clear();
    }
}
