/*
 * Tests the data whose meaning depends on time, such as energy, passes, products, chat messages
 * and claim records, together with how some of it is written and read. The constructor puts a fake
 * clock into the static DateTimeUtility.Provider and Dispose puts the system clock back, so each
 * test starts at the same instant and moves on only when it advances the clock. Wire tests write a
 * record into a buffer and read it back, or damage the bytes first to see the read fail.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Tamblor.Common.Tests;

public sealed class CalendarTests : IDisposable
{
    /// <summary>
    /// The odd 250 milliseconds make a loss of precision show in the tests that compare this time
    /// after a trip through text.
    /// </summary>
    private static readonly DateTime now = new(2024, 5, 1, 12, 30, 5, 250, DateTimeKind.Utc);

    private readonly FakeTimeProvider clock = new(now);

    /// <summary>
    /// The provider is static and outlives the test, so it must be set before any record asks for
    /// the time and put back afterwards.
    /// </summary>
    public CalendarTests() => DateTimeUtility.Provider = clock;

    public void Dispose() => DateTimeUtility.Provider = TimeProvider.System;

    [Fact]
    public void Energy_regenerates_and_spending_keeps_the_cycle_in_progress()
    {
        // 150 seconds hold two full cycles of 60, so the stored 3 has grown to the maximum of 5.
        var energy = new UserEnergy(3, 5, 1, 60_000, now.AddSeconds(-150));
        Assert.True(energy.IsFull);

        var spent = energy.Consume(10, out int consumed);

        // Asking for 10 takes just the 5 there are, and the amount taken comes back through the
        // out parameter.
        Assert.Equal((5, 0), (consumed, spent.Current));
        // The 30 seconds already run of the third cycle are kept, so the next point is 30 seconds
        // away. The other four need 240 more, 270 in all.
        Assert.Equal((30, 270), (spent.TimeUntilRegen.TotalSeconds, spent.TimeUntilFull.TotalSeconds));

        var writer = new NetworkDataWriter();
        spent.Serialize(writer);
        Assert.Equal(spent, UserEnergy.FromNetDataReader(new NetworkDataReader(writer)));
    }

    [Fact]
    public void Energy_without_a_cycle_has_no_wait() =>
        Assert.Equal(TimeSpan.Zero, new UserEnergy(1, 5, 1, 0, now.AddDays(-1)).TimeUntilRegen);

    [Fact]
    public void Pass_and_product_end_with_the_clock()
    {
        var pass = new ZephorPassData();
        // Midnight is worked out here, before the clock moves, so it stays the coming midnight
        // when the clock reaches it.
        var product = new ShopProduct("a", VirtualPrice.None, true, TimeStamp.Midnight);
        Assert.Equal((true, false), (pass.IsActive, product.HasExpired()));

        clock.Advance(DateTimeUtility.UntilMidnight);
        // The clock now stands exactly on the expiry time, and that already counts as expired.
        Assert.Equal((true, true), (pass.IsActive, product.HasExpired()));

        clock.Advance(TimeSpan.FromDays(60));
        // A product made without an expiry does not expire, however far the clock moves.
        Assert.Equal((false, false), (pass.IsActive, new ShopProduct().HasExpired()));
    }

    [Fact]
    public void Reading_a_pass_adds_to_the_characters_it_shows_on_its_tiers()
    {
        var pass = new ZephorPassData { animalOnRendersFreeTier = { [1] = Animal.Paw, [2] = Animal.Rey } };
        var sent = new ZephorPassData { animalOnRendersFreeTier = { [2] = Animal.Kong, [3] = Animal.Iggy } };

        // Reading merges into the existing dictionary: tier 1 stays, tier 2 is overwritten and
        // tier 3 is added. A caller that wants just the sent tiers must start from an empty
        // record.
        pass.Deserialize(new NetworkDataReader(Wire.Write(sent)));

        Assert.Equal(new Dictionary<ushort, Animal> { [1] = Animal.Paw, [2] = Animal.Kong, [3] = Animal.Iggy }, pass.animalOnRendersFreeTier);
    }

    [Fact]
    public void Local_times_travel_as_utc()
    {
        var writer = new NetworkDataWriter();
        var sent = new ChatMessage(1, ChatMessageSource.Zephor, "Ann", ChatMessageContentType.Text, "hi", default, now.ToLocalTime(), "");
        sent.Write(writer);
        var message = ChatMessage.Read(new NetworkDataReader(writer));

        Assert.Equal("2024-05-01T12:30:05.250Z", now.ToLocalTime().ToIsoString());
        Assert.Equal((now, DateTimeKind.Utc), (message.timestamp, message.timestamp.Kind));
        // Equality goes by ticks, so the same time marked Utc and Unspecified takes one place in a
        // set.
        Assert.Single(new HashSet<TimeStamp> { new(now), new(DateTime.SpecifyKind(now, DateTimeKind.Unspecified)) });
    }

    [Fact]
    public void Chat_message_is_made_whole_and_read_and_written_by_itself_alone()
    {
        // Chat messages go through their own Read and Write, outside the general interface for
        // serializable data, and one public constructor takes all the values.
        Assert.False(typeof(ChatMessage).IsAssignableTo(typeof(ISerializableData)));
        Assert.Single(typeof(ChatMessage).GetConstructors());
    }

    [Fact]
    public void A_tracking_record_made_from_packed_dates_keeps_their_kind_and_says_so_once()
    {
        List<string> lines = [];
        void Collect(Log entry) => lines.Add(entry.ToString());
        var last = new DateTime(2024, 4, 30, 8, 0, 0, DateTimeKind.Utc);
        var next = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Unspecified);

        // The log event is static, so the collector is attached just around the constructor under
        // test; left attached, it would go on gathering entries from other code.
        Log.onLog += Collect;
        // ToBinary packs the kind along with the ticks, which lets the Utc and Unspecified dates
        // come back as they were.
        var tracking = new TrackingClaimData(4, 2, last.ToBinary(), next.ToBinary());
        Log.onLog -= Collect;

        Assert.Equal(((ushort)4, (byte)2, last, DateTimeKind.Utc, next, DateTimeKind.Unspecified), (tracking.Id, tracking.CurrentIndex,
            tracking.LastClaimDate, tracking.LastClaimDate.Kind, tracking.NextClaimDate, tracking.NextClaimDate.Kind));
        Assert.Equal([$"[Warning] <color=lime>ID 4, CurrentIndex 2, Last Claim {last.ToString(CultureInfo.InvariantCulture)}</color>"],
            lines);
        Assert.Equal(((ushort)0, (byte)0, DateTime.MinValue, DateTime.MinValue), (new TrackingClaimData().Id, new TrackingClaimData().CurrentIndex,
            new TrackingClaimData().LastClaimDate, new TrackingClaimData().NextClaimDate));
    }

    [Fact]
    public void Chat_message_with_a_time_that_is_no_date_fails_to_read()
    {
        var writer = new NetworkDataWriter();
        new ChatMessage(1, ChatMessageSource.Zephor, "Ann", ChatMessageContentType.Text, "hi", default, now, "").Write(writer);
        byte[] bytes = writer.ToArray();
        string sent = now.ToIsoString();
        int at = bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(sent));
        // The replacement has the same 24 characters as the real time, so every length in the
        // message still holds and the read can fail just on the date itself.
        System.Text.Encoding.UTF8.GetBytes("not-a-date-at-all-here!!").CopyTo(bytes, at);

        Assert.Throws<InvalidDataException>(() => ChatMessage.Read(new NetworkDataReader(bytes)));
    }

    [Fact]
    public void Chat_settings_start_with_four_empty_word_lists_and_need_both_limits_to_be_written()
    {
        var settings = new ChatConfigData();
        Assert.Equal((0, 0, 0, 0), (settings.bannedWords.Count, settings.fixedBannedWords.Count, settings.globalChatBannedWords.Count,
            settings.globalChatFixedBannedWords.Count));
        // Both rate limits must be set before writing: with neither it throws, and with the first
        // alone it still throws.
        Assert.ThrowsAny<Exception>(() => Wire.Write(settings));

        settings.rateLimiter = new() { rateOfMessages = 3, perSeconds = 10 };
        Assert.ThrowsAny<Exception>(() => Wire.Write(settings));

        settings.globalChatRateLimiter = new() { rateOfMessages = 1, perSeconds = 2 };
        // The message opens with the four word lists, each an empty list of two zero bytes for its
        // count.
        Assert.Equal(Wire.Bytes("0000 0000 0000 0000"), Wire.Write(settings)[..8]);
    }
}
