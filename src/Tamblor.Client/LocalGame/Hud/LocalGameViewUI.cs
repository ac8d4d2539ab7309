/*
 * Shows the practice level's exit button and a line of statistics. Once the view is ready, the
 * system adds its exit handler and schedules a timer, and each refresh writes the line and
 * restarts that timer. Pressing the button fires EXIT_GAME, while the view's own handler hides the
 * button.
 */
using System.Globalization;

namespace Tamblor.Client.LocalGame;

/// <summary>The practice level's way out, and a line about the size of the simulation.</summary>
public sealed class LocalGameViewUI : Behaviour, IGameUIHandle
{
    public required SmartButton exitGameBtn;
    public required SmartText frameStatisticsTxt;

    public SceneObject VisibilityHolder => SceneObject;

    /// <summary>
    /// Handlers add up rather than replace each other, so the same one given twice would run twice
    /// a press.
    /// </summary>
    public void SetExitHandler(Action action) => exitGameBtn.onClick += action;

    public void SetFrameStatistics(string text) => frameStatisticsTxt.LocalizedText = text;

    protected override void WhenCreated() => SetExitHandler(() => exitGameBtn.Show(false));
}

public sealed class LocalGameViewUISystem() : GameUISystem<LocalGameViewUI>
{
    public const string Key = "local-game-view";

    protected override string UIName => Key;

    private const float RefreshSeconds = 1;
    private const long Kilobyte = 1024;
    private const long Megabyte = Kilobyte * Kilobyte;

    private TimedEventHandler.ManagedHandle? timedEventHandler;

    protected override void OnUIInitialized(LocalGameViewUI view)
    {
        view.SetExitHandler(OnUserExitInput);
        timedEventHandler = Context.Timer(TimeManager.Update).ScheduleManaged(UpdateStatistics, RefreshSeconds);
    }

    /// <summary>
    /// The largest unit is tested first, since a megabyte also passes the kilobyte test: 1023 gives
    /// "1023 Bytes", 1536 gives "1.5 KB" and 1048576 gives "1 MB". The invariant culture keeps the
    /// decimal point.
    /// </summary>
    internal static string FormatMemory(long bytes) => bytes switch
    {
        >= Megabyte => string.Create(CultureInfo.InvariantCulture, $"{bytes / (float)Kilobyte / Kilobyte} MB"),
        >= Kilobyte => string.Create(CultureInfo.InvariantCulture, $"{bytes / (float)Kilobyte} KB"),
        _ => $"{bytes} Bytes",
    };

    public void OnUserExitInput() => GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);

    public void UpdateStatistics()
    {
        handle.SetFrameStatistics(
            $"{Context.GetEntityCount()} Entities | {Context.GetDataCount()} Data Types | {Context.GetSystemCount()} Systems"
            + $" | Memory: {FormatMemory(Context.GetMemoryUsage())}");
        timedEventHandler?.Restart();
    }
}
