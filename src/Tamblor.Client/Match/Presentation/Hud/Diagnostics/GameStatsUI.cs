/*
 * Samples frame rate, latency, packet loss and prediction accuracy each frame while the overlay is
 * enabled and a connection exists, then writes them as text in the late frame. Each measurement
 * has its own ring buffer, which yields the current value, minimum and maximum. About once a
 * second the frames counted are compared with the tick rate, and only a shortfall is stored.
 */
namespace Tamblor.Client.Match;

/// <summary>The figures of the debug overlay. Shown or not, it passes latency and errors on to the application's own overlay.</summary>
public sealed partial class GameStatsUI : Behaviour
{
    public const string DebugSetting = "game-debug-mode";

    public required Label fpsText;
    public required Label latencyText;
    public required Label packetLossText;
    public required Label predictionAccuracyText;
    public required Label criticalFramesText;
    public required RectTransform infoHolder;

    private const float DiagnosticsSamplesPerSecond = 10;

    /// <summary>
    /// Read from the settings once, on creation; a later change of the setting does not reach this
    /// instance.
    /// </summary>
    private bool isEnabled;

    // Written in place: each is a value.
    private DiagnosticsData<float> fpsData = new(1 / DiagnosticsSamplesPerSecond);
    private DiagnosticsData<int> latencyData = new(1 / DiagnosticsSamplesPerSecond);
    private DiagnosticsData<float> packetLossData = new(1 / DiagnosticsSamplesPerSecond);
    private DiagnosticsData<float> predictionAccuracyData = new(1 / DiagnosticsSamplesPerSecond);
    private DiagnosticsData<int> criticalFramesData = new(1 / DiagnosticsSamplesPerSecond);
    private int frameIndex;
    private int framesSampled;
    private float timeSampled;

    protected override void WhenCreated()
    {
        isEnabled = Settings.LoadBool(DebugSetting, false);
        GameEvents.OnLatencyUpdate.AddListener(static latency => GlobalEvents.Fire(OverlayViewComponent.LATENCY, latency));
        GameEvents.OnError.AddListener(OnError);
        infoHolder.Show(isEnabled);
    }

    // Real time, or a slow motion would read as a thousand frames a second.
    protected override void EachFrame()
    {
        if (!isEnabled || ConnectionBase.GetHandle() is not { } connection)
        {
            return;
        }

        fpsData.AddFrame(1 / Time.UnscaledDeltaTime, frameIndex);
        latencyData.AddFrame(connection.LatencyNow, Time.FrameCount);
        packetLossData.AddFrame(connection.PacketLossPercent, Time.FrameCount);
        // An error ratio of 0.25 is kept as 0.75 and shown as 75%; a ratio above 1 is held at 0.
        // The index advances only here, after the frame rate has used it, so both samples share a
        // slot number.
        predictionAccuracyData.AddFrame(MathF.Max(1 - PlayerController.PredictionErrorRatio, 0), frameIndex++);
        framesSampled++;
        timeSampled += Time.UnscaledDeltaTime;
        if (timeSampled >= 1)
        {
            // This counts calls of this method, not simulation steps. If the tick rate were 60, 45
            // calls would store 15, shown as 25%.
            if (framesSampled < GameTime.TickRate)
            {
                criticalFramesData.AddFrame(GameTime.TickRate - framesSampled, Time.FrameCount);
            }

            (framesSampled, timeSampled) = (0, 0);
        }
    }

    protected override void EachLateFrame()
    {
        if (!isEnabled)
        {
            return;
        }

        // The shortfall is the largest still in the buffer, not the latest. The two copies are
        // only read, and share their arrays with the fields.
        var (loss, accuracy, shortfall) = (packetLossData, predictionAccuracyData, criticalFramesData.GetMax());
        fpsText.Text = $"FPS: {(int)fpsData.CurrentValue()} || {fpsData.GetMin():F1} to {fpsData.GetMax():F1}";
        latencyText.Text = $"Latency: {latencyData.CurrentValue()} || {latencyData.GetMin()} to {latencyData.GetMax()}";
        packetLossText.Text = $"Packet Loss: {loss.CurrentValue()} || {loss.GetMin():F1} to {loss.GetMax():F1}";
        predictionAccuracyText.Text =
            $"Prediction Accuracy: {accuracy.CurrentValue() * 100}% || {accuracy.GetMin() * 100:F1}% to {accuracy.GetMax() * 100:F1}%";
        criticalFramesText.Text = "Simulation Performance: " + (shortfall < 1 ? "Perfect" : $"{(float)shortfall / GameTime.TickRate:P}");
    }

    private static void OnError(string message)
    {
        Console.WriteLine("Game Loop Error: " + message);
        // The console gets the message itself in every environment; the overlay gets a fixed text,
        // and only outside live.
        if (Config.Environment != Environments.Live)
        {
            GlobalEvents.Fire(OverlayViewComponent.ERROR, "PLEASE SEND YOUR PLAYER LOG");
        }
    }
}
