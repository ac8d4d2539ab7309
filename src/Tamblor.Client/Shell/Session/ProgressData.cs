namespace Tamblor.Client.Shell;

/// <summary>How far a load has come, from 0 to 1. With an empty text the loading screen shows the percentage.</summary>
public readonly record struct ProgressData(float progress, string text)
{
    public const string EventKey = "loading-progress";

    public static void Report(float progress, string text = "") => GlobalEvents.Fire(EventKey, new ProgressData(progress, text));

    public override string ToString() =>
        string.IsNullOrWhiteSpace(text) ? FormattableString.Invariant($"{progress}%") : FormattableString.Invariant($"{progress}% {text}");
}
