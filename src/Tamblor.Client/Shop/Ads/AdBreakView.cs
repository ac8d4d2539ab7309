namespace Tamblor.Client.Shop;

/// <summary>A break of the local ad service: the game's art for a few seconds, with a countdown and a way out.</summary>
public sealed class AdBreakView : CanvasBehaviour
{
    public const string TemplateKey = "ad-break";
    public const float Seconds = 5;

    public required SmartText countdownText;
    public required SmartButton closeButton;
    public required RectTransform spinner;

    private TaskCompletionSource<bool>? watching;
    private float left;

    public static bool IsShowing { get; private set; }

    /// <summary>Ends when the break has run, with true, or when it is closed early, with false.</summary>
    public Task<bool> Play(bool rewarded)
    {
        (left, watching, IsShowing) = (Seconds, new TaskCompletionSource<bool>(), true);
        closeButton.SceneObject.SetActive(!rewarded);
        UpdateCountdown();
        return watching.Task;
    }

    protected override void WhenCreated() => closeButton.onClick += () => Finish(false);

    protected override void EachFrame()
    {
        if (watching is null)
        {
            return;
        }

        if (RawInput.WasPressed(Key.Escape))
        {
            Finish(false);
            return;
        }

        left -= Time.UnscaledDeltaTime;
        spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, left * MathF.Tau / 2);
        if (left <= 0)
        {
            Finish(true);
            return;
        }

        UpdateCountdown();
    }

    protected override void WhenDestroyed() => Finish(false);

    private void UpdateCountdown() => countdownText.Text = $"{MathF.Ceiling(left)}";

    private void Finish(bool watched)
    {
        IsShowing = false;
        watching?.TrySetResult(watched);
        watching = null;
    }
}
