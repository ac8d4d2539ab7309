using System.Text.RegularExpressions;

namespace Tamblor.Client.Shell;

/// <summary>Fetches the season's stickers during the boot, keeps them on disk, and serves them by placement.</summary>
public sealed partial class SeasonalStickerComponent : BaseComponent
{
    public const string INITIALIZE = "sticker-initialize";
    public const string INITIALIZED = "sticker-initialized";

    private const string Folder = "Stickers";

    private readonly Dictionary<string, Texture> stickerAssets = [];
    private readonly HashSet<SeasonalStickerData> dataToDownload = [];
    private readonly Texture emptyTex = new(1, 1);
    private readonly string stickerPath = DataFolder.PathOf(Folder) + Path.DirectorySeparatorChar;
    private SeasonAssetConfig seasonAssetConfig = new();
    private int answered;

    // The id comes from the server and becomes a file name.
    [GeneratedRegex(@"\A[A-Za-z0-9_-][A-Za-z0-9_. -]{0,99}\z")]
    private static partial Regex PlainName { get; }

    /// <summary>The sticker of a placement; a transparent picture when there is none. The texture is shared: do not dispose it.</summary>
    public static (SeasonalStickerData Data, Texture Texture) Get(string placementId) =>
        GlobalEvents.QueryValueWithParameter<(SeasonalStickerData, Texture), string>(EventConstants.Sticker.GET, placementId);

    protected override void OnLoaded() => GlobalEvents.Sub(INITIALIZE, Initialize);

    protected override void OnUnloaded()
    {
        foreach (var texture in stickerAssets.Values.Append(emptyTex).Distinct())
        {
            texture.Dispose();
        }

        stickerAssets.Clear();
    }

    private string PathOf(string stickerId) => stickerPath + stickerId + ".png";

    private void Initialize()
    {
        seasonAssetConfig = Config.SeasonAssetConfig;
        foreach (var (placement, entry) in seasonAssetConfig.stickerAssetMap)
        {
            var sticker = entry;
            sticker.placementId ??= placement;
            // A kept picture that no longer decodes is fetched again rather than lost for good.
            if (IsPlain(sticker.stickerId) && File.Exists(PathOf(sticker.stickerId!)) && Load(sticker.stickerId!) is { } kept)
            {
                stickerAssets[sticker.placementId ?? ""] = kept;
            }
            else
            {
                dataToDownload.Add(sticker);
            }
        }

        GlobalEvents.RegisterPublisher<(SeasonalStickerData, Texture), string>(EventConstants.Sticker.GET, OnRequestSticker);
        if (dataToDownload.Count == 0)
        {
            GlobalEvents.Fire(INITIALIZED);
            return;
        }

        foreach (var sticker in dataToDownload.ToArray())
        {
            FetchImage(sticker);
        }
    }

    private static bool IsPlain(string? stickerId) => stickerId is not null && PlainName.IsMatch(stickerId);

    private void FetchImage(SeasonalStickerData sticker)
    {
        // An id unfit for a file name, or one without a link, is answered as a failed download.
        if (!IsPlain(sticker.stickerId) || seasonAssetConfig.stickerLinks.GetValueOrDefault(sticker.stickerId!) is not { } link)
        {
            OnTextureFetched(null, sticker);
            return;
        }

        CoroutineUtility.Start(HtmlUtility.GetTexture2DFallback(link, texture => OnTextureFetched(texture, sticker)));
    }

    private void OnTextureFetched(Texture? texture, SeasonalStickerData sticker)
    {
        stickerAssets[sticker.placementId ?? ""] = texture ?? emptyTex;
        if (texture is not null)
        {
            Save(sticker.stickerId!, texture);
        }

        if (++answered == dataToDownload.Count)
        {
            GlobalEvents.Fire(INITIALIZED);
        }
    }

    private void Save(string stickerId, Texture texture)
    {
        try
        {
            Directory.CreateDirectory(stickerPath);
            DataFolder.WriteAtomically(PathOf(stickerId), texture.EncodePng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"A sticker could not be kept: {error.Message}");
        }
    }

    // A kept file that cannot be read is fetched again: a throw here would leave the boot waiting.
    private Texture? Load(string stickerId)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(PathOf(stickerId)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"A kept sticker could not be read: {error.Message}");
            return null;
        }
    }

    private (SeasonalStickerData, Texture) OnRequestSticker(string placementId)
    {
        GameLog.Info($"REQUESTING STICKER {placementId}");
        if (stickerAssets.TryGetValue(placementId, out var texture))
        {
            return (seasonAssetConfig.stickerAssetMap.GetValueOrDefault(placementId), texture);
        }

        GameLog.Error($"Cant find request sticker with key: {placementId}");
        return (default, emptyTex);
    }
}
