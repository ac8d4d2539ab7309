/*
 * Checks the client's services against a remote configuration written out in each test:
 * maintenance, environment choice, analytics consent, reminders, news posts and stickers. Most
 * tests begin with Configured, which makes a headless host and takes Config through its start-up
 * with the given JSON. They then call the service and look at what it left behind, such as
 * preferences, the analytics file, pending reminders, opened addresses or log entries. Config,
 * GlobalEvents, GameLog and PlatformServices are static, so the order of set-up matters and log
 * handlers are taken off again.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;

namespace Tamblor.Client.Tests.Shell;

public sealed class ServiceTests
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// A versioned status wins and drops the general time too, which leaves the epoch, day 0. A
    /// blank or empty one falls back to the general pair: 01:00 at +01:00 is midnight UTC on 2
    /// January, day 1. The last case writes the month first, which German rules would read as 1
    /// February.
    /// </summary>
    [Theory]
    [InlineData("patching", "patching", 0, "1970-01-02 01:00 +01:00", "en-GB")]
    [InlineData("  ", "general", 1, "1970-01-02 01:00 +01:00", "en-GB")]
    [InlineData("", "general", 1, "01/02/1970 01:00 +01:00", "de-DE")]
    public void Maintenance_for_this_version_replaces_the_general_window_time_and_all(
        string versioned, string status, int days, string time, string deviceCulture)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The server writes its times one way, whatever language the device speaks.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(deviceCulture);
            using var host = Configured($$"""
                { "maintenance-status": "general", "maintenance-time": "{{time}}",
                  "maintenance-status-{{Platform.Version}}": "{{versioned}}" }
                """);

            Assert.Equal((status, DateTime.UnixEpoch.AddDays(days)), (Config.MaintenanceStatus, Config.MaintenanceTime));
            // The configuration names no lobby address or pointer data, so these are the defaults.
            Assert.Equal(("127.0.0.1", 52521), (Config.LobbyHost, Config.LobbyPort));
            Assert.Empty(Config.CallToActionPointerConfig.data);
        }
        finally
        {
            // Restored even after a failed assertion, so that the German culture does not leak
            // into other tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_general_and_versioned_maintenance_values_are_kept_apart_and_a_record_that_does_not_parse_keeps_its_defaults()
    {
        // flags is an array where an object is expected. Flags keeps its defaults, so enableAds is
        // false, and the values around it, such as the season id, are still read.
        using var host = Configured($$"""
            { "season-id": 3, "flags": [1, 2], "maintenance-status": "general",
              "maintenance-status-{{Platform.Version}}": "patching", "maintenance-time-{{Platform.Version}}": "1970-01-02 00:00 +00:00" }
            """);
        Assert.Equal((3, false, "patching", DateTime.UnixEpoch.AddDays(1)), (Config.GetSeasonId(), Config.Flags.enableAds, Config.MaintenanceStatus, Config.MaintenanceTime));
    }

    /// <summary>
    /// The match is case-sensitive: Live with a capital is as unknown as an empty name. Both give
    /// Environments.None and an invalid status, and the season id stays 0 because nothing is
    /// fetched.
    /// </summary>
    [Theory]
    [InlineData("live", Environments.Live, ClientStatus.Ok, true)]
    [InlineData("beta", Environments.Beta, ClientStatus.Ok, true)]
    [InlineData("dev", Environments.Dev, ClientStatus.Ok, true)]
    [InlineData("Live", Environments.None, ClientStatus.Invalid, false)]
    [InlineData("", Environments.None, ClientStatus.Invalid, false)]
    public void Only_a_deployment_spelled_as_the_build_knows_it_reads_the_remote_configuration(
        string environment, Environments known, ClientStatus status, bool fetched)
    {
        using var host = new HeadlessHost();
        var remote = new FixedRemoteConfig("""{ "season-id": 7 }""");
        PlatformServices.Current.RemoteConfig = remote;
        Assert.True(PlatformServices.Current.Game.Initialize("live").IsCompletedSuccessfully);

        Assert.True(Config.Init(new ClientConfig(ClientStatus.Ok, environment)).IsCompletedSuccessfully);
        Assert.True(Config.Load().IsCompletedSuccessfully);

        Assert.Equal((known, status, fetched ? 7 : 0), (Config.Environment, Config.Status, Config.GetSeasonId()));
        // Asked is null until Fetch is called, so this shows that no request was made, not merely
        // that its answer was dropped.
        Assert.Equal(fetched, remote.Asked is not null);
    }

    [Fact]
    public void Analytics_follow_the_players_consent_out_and_back_in()
    {
        using var host = Configured("{}");
        ChoiceDialogData dialog = default;
        List<bool> answers = [];
        // Keeps the latest dialog, so the test can press its buttons through OnClick in place of a
        // player.
        GlobalEvents.Sub<ChoiceDialogData>(EventConstants.ChoiceDialog.OPEN, shown => dialog = shown);

        // Dropped, not queued: recording starts with the consent check, and this event is missing
        // from the file even after it.
        OrvekAnalytics.Record("too-early");
        Assert.True(Config.CheckForRequiredConsents().IsCompletedSuccessfully);
        // The same parameter name is given twice; the later value, 2, is the one kept.
        OrvekAnalytics.Record("counted", ("n", 1), ("n", 2));
        Config.PromptOptOutOfAnalytics(answers.Add);
        // The second option confirms opting out and answers false. In the opt-in dialog below it
        // is the first option that confirms, and it answers true.
        dialog.options[1].OnClick!();
        // Repeats the check that switched recording on at first. After a refusal it must leave
        // recording off.
        Assert.True(Config.CheckForRequiredConsents().IsCompletedSuccessfully);
        OrvekAnalytics.Record("refused");
        OrvekAnalytics.RecordUserWatchedAd(AdCompletionStatus.Completed, AdPlacementType.REWARDED, "spin");
        Config.PromptOptIntoAnalytics(answers.Add);
        dialog.options[0].OnClick!();
        OrvekAnalytics.Record("counted-again");

        // The analytics file holds one JSON object per line, in the order of recording.
        var kept = File.ReadLines(DataFolder.PathOf(LocalAnalytics.RelativePath)).Select(JObject.Parse).ToList();
        Assert.Equal([false, true], answers);
        Assert.Equal(["counted", "counted-again"], kept.Select(line => (string?)line["name"]));
        Assert.Equal(2, (int?)kept[0]["parameters"]!["n"]);
    }

    [Fact]
    public void A_watched_ad_is_recorded_with_every_field_of_an_impression()
    {
        using var host = Configured("{}");
        // Without this check nothing would be recorded and Single below would throw.
        Config.CheckForRequiredConsents();
        OrvekAnalytics.RecordUserWatchedAd(AdCompletionStatus.Completed, AdPlacementType.INTERSTITIAL, "between-matches");

        var line = JObject.Parse(File.ReadLines(DataFolder.PathOf(LocalAnalytics.RelativePath)).Single());
        // The placement's name goes into both PlacementId and PlacementName. Fields that the
        // caller gives no value for are still written, as zero, false or empty text.
        var expected = JObject.Parse("""
            { "CompletionStatus": 0, "Provider": 14, "PlacementId": "between-matches", "PlacementName": "between-matches",
              "PlacementType": 2, "EcpmUsd": 0.0, "SdkVersion": "", "ImpressionId": "", "StoreDestinationId": "", "MediaType": "",
              "Source": "", "StatusCallback": "", "TimeWatchedMs": 0, "TimeUntilCloseButtonMs": 0, "AdLengthMs": 0,
              "HasClicked": false }
            """);
        // The whole object is compared, so a missing or extra field fails the test. Number kinds
        // count too: EcpmUsd has to be written as 0.0, not 0. The line is passed along to be shown
        // on failure.
        Assert.True(JToken.DeepEquals(expected, line["parameters"]), line.ToString());
    }

    [Fact]
    public void Reminders_take_their_variants_in_turn_and_are_skipped_without_one()
    {
        using var host = Configured("""
            { "notifications": { "notifications": {
                "shop": { "androidId": 1, "enabled": true, "variants": [{}, {}, {}] },
                "bare": { "androidId": 2, "enabled": true },
                "off": { "androidId": 3, "variants": [{}] } } },
              "daily-login-rewards": { "fallbackWeekIndex": 1, "notifications": {
                "daily-login-rewards-claim": { "androidId": 4, "enabled": true, "variants": [{}] },
                "daily-login-rewards-claim-fallback": { "androidId": 5, "enabled": true, "variants": [{}, {}] } } } }
            """);
        var pending = ((LocalNotificationCenter)PlatformServices.Current.Notifications).Pending;

        // The stored index moves on with each scheduling and wraps at the number of variants. With
        // three of them and nothing stored at first, it goes 1, 2, 0, 1. The key ends in the
        // reminder's androidId.
        foreach (var variant in (int[])[1, 2, 0, 1])
        {
            Notification.Schedule("shop", Hour);
            Assert.Equal(variant, Preferences.GetInt("notification-variant-index-1"));
        }

        // Neither of these two is scheduled: bare has no variants, and off leaves out enabled,
        // which then counts as false.
        Notification.Schedule("bare", Hour);
        Notification.Schedule("off", Hour);
        // With a fallback week of 1, zero claims choose id 4, while eight claims make one whole
        // week and choose id 5. The call between them has no delay and is refused. In the end id 5
        // is the one daily reminder left pending.
        Notification.ScheduleDailyLoginRewardsNotification(0, Hour);
        Notification.ScheduleDailyLoginRewardsNotification(1, TimeSpan.Zero);
        Notification.ScheduleDailyLoginRewardsNotification(8, Hour);
        Assert.Equal([1, 5], pending.Keys.Order());

        Notification.Cancel("shop");
        Assert.Equal([5], pending.Keys);
    }

    /// <summary>
    /// The week is claims divided by 7, rounded down, and the fallback starts once it reaches
    /// fallbackWeekIndex. -1 gives week -1, below 0; rounding towards zero would give 0 and wrongly
    /// choose the fallback. 13 is still in week 1, and 14 reaches week 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "daily-login-rewards-claim")]
    [InlineData(0, 0, "daily-login-rewards-claim-fallback")]
    [InlineData(2, 13, "daily-login-rewards-claim")]
    [InlineData(2, 14, "daily-login-rewards-claim-fallback")]
    public void The_daily_reminder_is_chosen_by_the_claims_whole_weeks_rounded_down(int fallbackWeekIndex, int claims, string id)
    {
        using var host = Configured($$"""{ "daily-login-rewards": { "fallbackWeekIndex": {{fallbackWeekIndex}} } }""");
        List<LogEntry> log = [];
        GameLog.Written += log.Add;
        try
        {
            // A delay of zero is refused with an error that names the reminder, which lets the
            // test read the choice from the log without scheduling anything.
            Notification.ScheduleDailyLoginRewardsNotification(claims, TimeSpan.Zero);
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting entries from
            // later tests.
            GameLog.Written -= log.Add;
        }

        Assert.Equal($"Trying to schedule notification {id} with invalid delay 00:00:00", Assert.Single(log, entry => entry.Severity == LogSeverity.Error).Message);
    }

    /// <summary>
    /// Leave is asked for just when it has not been granted. The reminder is scheduled either way,
    /// so both cases expect the same calls.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Android_reminders_ask_leave_once_cancel_what_arrives_and_register_the_channel_first(bool granted, bool asked)
    {
        using var host = Configured("""
            { "notifications": { "notifications": { "shop": { "androidId": 7, "enabled": true, "channelId": "shop",
                "channelName": "Shop", "channelDescription": "New items", "variants": [{}, {}] } } } }
            """);
        var center = new HeldNotifications { granted = granted };
        // Replaced before Init, which hands its handler to the centre that is current at that
        // moment.
        PlatformServices.Current.Notifications = center;

        AndroidNotifications.Init();
        // Plays the arrival of reminder 3 through the handler that Init registered; it answers by
        // cancelling that id.
        center.received!(3);
        Notification.Schedule("shop", Hour);

        Assert.Equal(asked ? [AndroidNotifications.PostPermission] : [], center.requested);
        // The channel must come before the reminder that uses it. One shared list of calls is what
        // makes this order visible.
        Assert.Equal(["cancel 3", "channel shop Shop New items", "schedule 7 shop"], center.calls);
    }

    [Fact]
    public void A_post_is_new_once_and_opens_only_as_a_web_page()
    {
        using var host = new HeadlessHost();
        // Ids of the posts already seen, joined by commas.
        Preferences.SetString(NewsPost.NEWS_KEY, "9,8,7");

        // Of the three posts just 10 is unknown, so the count is 1, and its id is added at the end
        // while the old ones, even the absent 7, stay.
        Assert.Equal(1, NewsComponent.CheckAndSaveNewPosts([new(10), new(9), new(8)]));
        Assert.Equal("9,8,7,10", Preferences.GetString(NewsPost.NEWS_KEY));

        // The file address is ignored without an error; the list of opened addresses holds just
        // the https one.
        new NewsPost { link = "file:///etc/passwd" }.Open();
        new NewsPost { link = "https://example.org/post" }.Open();
        Assert.Equal([new Uri("https://example.org/post")], ((HeadlessPlatform)Platform.Current).OpenedAddresses);
    }

    /// <summary>
    /// Null means that no setting was saved, which gives medium_large. A value outside 0 to 2 gives
    /// medium: 258 must not be cut to a byte, where it would become 2 and choose large.
    /// </summary>
    [Theory]
    [InlineData(null, "medium_large")]
    [InlineData(0, "medium")]
    [InlineData(1, "medium_large")]
    [InlineData(2, "large")]
    [InlineData(258, "medium")]
    public void A_posts_picture_comes_in_the_size_that_suits_the_graphics_quality(int? quality, string size)
    {
        using var host = new HeadlessHost();
        if (quality is { } chosen)
        {
            Settings.SaveInt(GraphicsComponent.QualitySetting, chosen);
        }

        Assert.Equal(size, new NewsPost().GetImageQuality());
    }

    [Fact]
    public void A_picture_without_the_wanted_size_is_reported_and_never_called_back()
    {
        using var host = new HeadlessHost();
        List<LogEntry> log = [];
        var called = false;
        GameLog.Written += log.Add;
        try
        {
            // Details is given no sizes at all, so the lookup of large fails. The failure goes to
            // the log, and a caller that waits for the callback hears nothing.
            new NewsPost.Media(5, new NewsPost.Details(null)).FetchImage("large", _ => called = true);
        }
        finally
        {
            GameLog.Written -= log.Add;
        }

        Assert.False(called);
        Assert.Equal("Trying to get size large for id 5 but fails!", Assert.Single(log, entry => entry.Severity == LogSeverity.Error).Message);
    }

    [Fact]
    public void A_sticker_id_cannot_reach_outside_the_sticker_folder()
    {
        using var host = Configured("""
            { "seasonAssetConfig": { "stickerAssetMap": { "kept": { "stickerId": "star" }, "sly": { "stickerId": "../star" } } } }
            """);
        Directory.CreateDirectory(DataFolder.PathOf("Stickers"));
        File.Copy(AssetCatalog.PathOf("web/sticker-season-1.png"), DataFolder.PathOf("Stickers/star.png"));
        // A real picture lies just where ../star would lead, so a path that escaped the folder
        // would load it and be noticed, instead of failing for want of a file.
        File.Copy(AssetCatalog.PathOf("web/sticker-season-1.png"), DataFolder.PathOf("star.png"));
        // Load comes before the event is fired, so that the component is there to hear it.
        new SeasonalStickerComponent().Load();

        GlobalEvents.Fire(SeasonalStickerComponent.INITIALIZE);

        Assert.True(GlobalEvents.Await(SeasonalStickerComponent.INITIALIZED).IsCompleted);
        Assert.NotEqual(1, SeasonalStickerComponent.Get("kept").Texture.Width);
        // A width of 1 marks the picture given when a sticker has none of its own. The file in the
        // folder above is the same as the one that kept loads, so a width of 1 shows that it was
        // not read.
        Assert.Equal(1, SeasonalStickerComponent.Get("sly").Texture.Width);
    }

    /// <summary>
    /// Makes a host and runs the start-up in its needed order: the remote service is set before
    /// Config.Load fetches from it, and Init names the live environment, without which nothing
    /// would be fetched. The steps must complete at once, as the assertions demand. The caller owns
    /// the returned host and disposes it.
    /// </summary>
    private static HeadlessHost Configured(string remoteConfig)
    {
        var host = new HeadlessHost();
        // Drops subscriptions left by earlier tests, so the caller has to subscribe its own
        // handlers after this method returns.
        GlobalEvents.Reset();
        PlatformServices.Current.RemoteConfig = new FixedRemoteConfig(remoteConfig);
        Assert.True(PlatformServices.Current.Game.Initialize("live").IsCompletedSuccessfully);
        Assert.True(Config.Init(new ClientConfig(ClientStatus.Ok, "live")).IsCompletedSuccessfully);
        Assert.True(Config.Load().IsCompletedSuccessfully);
        return host;
    }

    /// <summary>
    /// Records what is asked of it and shows no reminders. Permission requests go into a list of
    /// their own, apart from the calls whose order is checked.
    /// </summary>
    private sealed class HeldNotifications : INotificationCenter
    {
        public readonly List<string> calls = [];
        public readonly List<string> requested = [];
        public bool granted;
        public Action<int>? received;

        public bool WasLaunchedViaNotification => false;

        /// <summary>
        /// Keeps just the latest handler, which the test calls itself to play an arrival.
        /// </summary>
        public void OnReceived(Action<int> handler) => received = handler;

        public bool HasPermission(string permission) => granted;

        public void RequestPermission(string permission) => requested.Add(permission);

        public Task<bool> RequestAuthorization() => Task.FromResult(false);

        public void CreateChannel(NotificationChannel channel) => calls.Add($"channel {channel.Id} {channel.Name} {channel.Description}");

        public void Schedule(ScheduledNotification notification) => calls.Add($"schedule {notification.Id} {notification.ChannelId}");

        public void Cancel(int id) => calls.Add($"cancel {id}");
    }

    /// <summary>
    /// Answers each fetch with the same JSON, whatever environment is asked for, and remembers the
    /// id.
    /// </summary>
    internal sealed class FixedRemoteConfig(string json) : IRemoteConfigService
    {
        public string? Asked { get; private set; }

        public Task<JObject> Fetch(string environmentId)
        {
            Asked = environmentId;
            // Parsed afresh for each call, so one caller's changes to the object cannot reach
            // another. Malformed JSON throws here, straight out of Fetch, and not through the
            // task.
            return Task.FromResult(JObject.Parse(json));
        }
    }
}
