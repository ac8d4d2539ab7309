/*
 * Feeds small JSON texts through Read into RemoteConfigData and checks what its records make of
 * them. One test asks the purchase filter about an environment and a platform, the other looks up
 * seasonal prefabs and stickers. Both also cover sections left out, which read as empty values and
 * not as null or an error.
 */
using Newtonsoft.Json.Linq;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class RemoteConfigRecordTests
{
    /// <summary>
    /// The second case names both the environment and the platform and passes. The others each miss
    /// something: the whole section, the environment (Beta against a list of Live) or the platform
    /// (Android against a list of iOS).
    /// </summary>
    [Theory]
    [InlineData("{}", Environments.Live, Common.Platform.Android, false)]
    [InlineData("""{"facebook":{"logPurchaseEnvironments":["Live"],"logPurchasePlatforms":["Android","iOS"]}}""", Environments.Live, Common.Platform.Android, true)]
    [InlineData("""{"facebook":{"logPurchaseEnvironments":["Live"],"logPurchasePlatforms":["Android","iOS"]}}""", Environments.Beta, Common.Platform.Android, false)]
    [InlineData("""{"facebook":{"logPurchaseEnvironments":["Live"],"logPurchasePlatforms":["iOS"]}}""", Environments.Live, Common.Platform.Android, false)]
    public void A_purchase_is_reported_only_for_a_listed_environment_and_platform(string json, Environments environment, Common.Platform platform, bool logged) =>
        Assert.Equal(logged, Read(json).facebookConfig.ShouldLogPurchase(environment, platform));

    [Fact]
    public void Seasonal_ids_match_their_default_id_exactly_and_stickers_read_their_size_and_offset()
    {
        var config = Read("""
            {"seasonAssetConfig":{"assetMap":{"lobby-bg":"lobby-bg-winter"},
             "stickerAssetMap":{"shop":{"placementId":"shop","stickerId":"snow","sizeX":120,"sizeY":80,"positionOffsetX":-4,"positionOffsetY":6,"titleColorHex":"#FFFFFF"}}},
             "stacktrace":{}}
            """);

        Assert.True(config.seasonAssetConfig.TryGetSeasonalPrefabId("lobby-bg", out var seasonal));
        Assert.Equal("lobby-bg-winter", seasonal);
        Assert.False(config.seasonAssetConfig.TryGetSeasonalPrefabId("Lobby-BG", out _));
        var sticker = config.seasonAssetConfig.stickerAssetMap["shop"];
        Assert.Equal((new Vector2(120, 80), new Vector2(-4, 6)), (sticker.Size, sticker.PositionOffset));
        // stickerLinks is left out of the JSON and stacktrace is an empty object, yet both give
        // empty collections.
        Assert.Empty(config.seasonAssetConfig.stickerLinks);
        Assert.Empty(config.stackTrace.values);
    }

    private static RemoteConfigData Read(string json) => new(JObject.Parse(json), "localhost");
}
