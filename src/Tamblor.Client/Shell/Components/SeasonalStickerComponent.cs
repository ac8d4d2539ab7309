using System.Text.RegularExpressions;

namespace Tamblor.Client.Shell;

/// <summary>Fetches the season's stickers during the boot, keeps them on disk, and serves them by placement.</summary>
public sealed partial class SeasonalStickerComponent : BaseComponent
{
    public const string INITIALIZE = "sticker-initialize";
    public const string INITIALIZED = "sticker-initialized";

    private const string Folder = "Stickers";

    private readonly Texture emptyTex = new(1, 1);
    private readonly Dictionary<string, Texture> pictures = [];
    private SeasonAssetConfig seasonAssetConfig = new();

    // The id comes from the server and becomes a file name.
    [GeneratedRegex(@"\A[A-Za-z0-9_-][A-Za-z0-9_. -]{0,99}\z")]
    private static partial Regex PlainName { get; }

    /// <summary>The sticker of a placement; a transparent picture when there is none. The texture is shared: do not dispose it.</summary>
    public static (SeasonalStickerData Data, Texture Texture) Get(string placementId) =>
        GlobalEvents.QueryValueWithParameter<(SeasonalStickerData, Texture), string>(EventConstants.Sticker.GET, placementId);

    protected override void OnLoaded() => GlobalEvents.Sub(INITIALIZE, () => Initialize().CatchExceptions());

    protected override void OnUnloaded()
    {
        foreach (var texture in pictures.Values.Append(emptyTex))
        {
            texture.Dispose();
        }

        pictures.Clear();
    }

    private static void Save(string path, byte[] file)
    {
        try
        {
            Directory.CreateDirectory(DataFolder.PathOf(Folder));
            DataFolder.WriteAtomically(path, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"A sticker could not be kept: {error.Message}");
        }
    }

    private async Task Initialize()
    {
        seasonAssetConfig = Config.SeasonAssetConfig;
        GlobalEvents.RegisterPublisher<(SeasonalStickerData, Texture), string>(EventConstants.Sticker.GET, OnRequestSticker);
        try
        {
            var ids = seasonAssetConfig.stickerAssetMap.Values.Select(sticker => sticker.stickerId ?? "").Distinct();
            await Task.WhenAll(ids.Where(id => PlainName.IsMatch(id)).Select(FetchImage));
        }
        finally
        {
            GlobalEvents.Fire(INITIALIZED);
        }
    }

    private async Task FetchImage(string stickerId)
    {
        var path = DataFolder.PathOf(Path.Combine(Folder, stickerId + ".png"));
        var texture = File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;
        if (texture is null && seasonAssetConfig.stickerLinks.GetValueOrDefault(stickerId) is { } link)
        {
            var download = new TaskCompletionSource<Texture?>();
            CoroutineUtility.Start(HtmlUtility.GetTexture2DFallback(link, download.SetResult));
            if ((texture = await download.Task) is not null)
            {
                Save(path, texture.EncodePng());
            }
        }

        if (texture is not null)
        {
            pictures[stickerId] = texture;
        }
    }

    private (SeasonalStickerData, Texture) OnRequestSticker(string placementId)
    {
        GameLog.Info($"REQUESTING STICKER {placementId}");
        if (!seasonAssetConfig.stickerAssetMap.TryGetValue(placementId, out var sticker))
        {
            GameLog.Error($"Cant find request sticker with key: {placementId}");
        }

        return (sticker, pictures.GetValueOrDefault(sticker.stickerId ?? "", emptyTex));
    }
}
