namespace Tamblor.Client.Shell;

/// <summary>Covers every load: it fades in at the first report of progress, and out when its bar has reached the end.</summary>
public sealed class LoadingScreen : Behaviour
{
    private const float FadePerSecond = 4;
    private const float FullBarSeconds = 0.1f;
    private const int Hundred = 100;

    private static readonly string[] Percentages = [.. Enumerable.Range(0, Hundred + 1).Select(percent => $"{percent}%")];

    public required CanvasGroup canvasGroup;
    public required SceneObject progressBackgroundImage;
    public required RectTransform progressRect;
    public required SmartText progressText;

    /// <summary>Catches every touch while the screen shows, so that nothing under it can be pressed.</summary>
    public required HitArea graphicRaycaster;
    public required GlowingElement loadingGlow;
    public required Transform spawnParent;
    public required LoadingScreenLoader loader;
    public required Image stickerImage;

    private Routine? display;
    private ProgressData data;
    private Vector2 progressAnchorMax = Vector2.One;
    private bool firstLoading = true;
    private string? shownText;
    private AnimatedLoadingScreen? loadingScreen;
    private AddressablesInstanceToken? token;

    /// <summary>Puts the background in place. The sticker shows if the season gives it a size.</summary>
    public async Task Initialize(string backgroundId, (SeasonalStickerData Data, Texture Texture) sticker)
    {
        token = await loader.GetLoadingScreenToken(backgroundId);
        loadingScreen = token.Require<AnimatedLoadingScreen>();
        loadingScreen.Transform.SetParent(spawnParent);
        loadingScreen.Transform.SetAsFirstSibling();
        loadingScreen.Transform.LocalPosition = Vector3.Zero;

        stickerImage.Sprite = Sprite.FromTexture(sticker.Texture);
        stickerImage.RectTransform.Size = sticker.Data.Size;
        stickerImage.RectTransform.AnchoredPosition += sticker.Data.PositionOffset;
        stickerImage.SceneObject.SetActive(sticker.Data is { sizeX: > 0, sizeY: > 0 });
    }

    public void SetProgress(ProgressData newData)
    {
        data = newData;
        display ??= CoroutineUtility.Start(Display());
    }

    /// <summary>Nothing shows through the whole screen, so its frames are where the graphics device readies what play will need.</summary>
    protected override void EachFrame()
    {
        if (canvasGroup.Alpha >= 1)
        {
            Engine.Graphics.Device?.WarmUpStates();
        }
    }

    public void Dispose() => token?.Dispose();

    protected override void WhenEnabled()
    {
        loadingGlow.SetGlow(true);
        loadingGlow.StartAnimation();
    }

    // The routine runs on the shared runner, and would go on over a destroyed screen.
    protected override void WhenDestroyed() => display?.Stop();

    private IEnumerator<Wait> Display()
    {
        // Stopped first, or the intro would strike its opening pose as the screen comes on.
        loadingScreen?.Initialize();
        SceneObject.SetActive(true);
        graphicRaycaster.Enabled = true;
        if (firstLoading)
        {
            loadingScreen?.AnimatorPlay();
        }

        // A load that begins while the last one fades out brings the screen back, since it may never report again before its end.
        canvasGroup.Alpha = 0;
        var loadCollected = firstLoading;
        do
        {
            ShowBar(visible: false, 0, "");
            while (!FadeTowards(1))
            {
                yield return Wait.Frame;
            }

            for (var shown = 0f; shown < 1;)
            {
                // A switch's peak was the load's leftovers together with the first frames of the next screen, which paint under the
                // cover: the leftovers go as soon as the load has ended, and the pages that they took with them, so that those frames
                // take fresh ones only as they need them. The launch's own load is spared it, for its time is waited for. A load
                // that begins before the bar of the one before is full, as the lobby's does when a match is left at once, leaves
                // leftovers of its own, and they go as it ends.
                loadCollected &= firstLoading || data.progress >= 1;
                if (!loadCollected && data.progress >= 1)
                {
                    loadCollected = true;
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }

                shown = Maths.MoveTowards(shown, Maths.Clamp01(data.progress), Time.DeltaTime);
                ShowBar(data.progress > 0, shown, string.IsNullOrEmpty(data.text) ? Percentages[(int)(shown * Hundred)] : data.text);
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(FullBarSeconds);

            ShowBar(visible: false, 1, "");
            while (data.progress >= 1 && !FadeTowards(0))
            {
                yield return Wait.Frame;
            }
        }
        while (data.progress < 1);

        graphicRaycaster.Enabled = false;

        // The next screen's first frames, which painted under the cover, joined its figures and took its pictures, and what they
        // built them with outlived the young collections, most of it large arrays that only a full collection frees. It goes as
        // the cover lifts, in the background, rather than a little later, in the middle of play, once the old objects have grown.
        if (!firstLoading)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        GlobalEvents.Fire(EventConstants.Loading.FINISHED);
        firstLoading = false;
        display = null;
        SceneObject.SetActive(false);
    }

    private bool FadeTowards(float alpha) =>
        (canvasGroup.Alpha = Maths.MoveTowards(canvasGroup.Alpha, alpha, FadePerSecond * Time.DeltaTime)) == alpha;

    private void ShowBar(bool visible, float fill, string text)
    {
        progressBackgroundImage.SetActive(visible);
        progressAnchorMax.X = fill;
        progressRect.AnchorMax = progressAnchorMax;
        if (text != shownText)
        {
            progressText.LocalizedText = shownText = text;
        }
    }
}
