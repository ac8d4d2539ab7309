/*
 * Tests the records kept about users, their progress and their place in the world: tags, ranks,
 * experience, countries, coordinates, regions, stamps, lobby messages and the trophy road. Most
 * tests build a record by hand and compare computed values, equality or text. Others feed
 * hand-written bytes to a reader to pin down the wire layout and what a short message leaves
 * behind.
 */
using System.Reflection;

namespace Tamblor.Common.Tests;

public class UserRecordTests
{
    /// <summary>
    /// The number is padded to four digits and defaults to 1 when absent. A number that cannot be
    /// read gives 0 and no suffix, and anything after a second # is dropped.
    /// </summary>
    [Theory]
    [InlineData("Ann#7", "Ann#0007", 7)]
    [InlineData("Ann", "Ann#0001", 1)]
    [InlineData("Ann#x", "Ann", 0)]
    [InlineData("Ann#12345#6", "Ann#12345", 12345)]
    public void Tag_is_normalised(string text, string full, ushort discriminator)
    {
        UserTag tag = text;

        Assert.Equal((full, "Ann", discriminator), (tag.userTag, tag.displayName, tag.discriminator));
        Assert.True(tag.Equals(full.ToUpperInvariant()));
    }

    [Fact]
    public void Tags_compare_without_case_and_hash_as_their_text()
    {
        UserTag ann = "Ann#7";

        Assert.True(ann.Equals(new UserTag("ann#0007")));
        Assert.False(ann.Equals(new UserTag("Ann#8")));
        // The hash is that of the normalised text, so "Ann#7" and "Ann#0007" share one entry.
        // String hashes vary between processes, hence the comparison with a hash made here.
        Assert.Equal("Ann#0007".GetHashCode(), ann.GetHashCode());
        Assert.Single(new HashSet<UserTag> { "Ann#7", "Ann#0007" });
    }

    /// <summary>
    /// A rank starts exactly on its threshold: 9 trophies are still rank 1, 10 are rank 2. At 35,
    /// rank 3 began at 30, so 5 are inside a span of 60 - 30. The last rank measures its span up to
    /// 999999.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 0, 10)]
    [InlineData(9, 1, false, 9, 10)]
    [InlineData(10, 2, false, 0, 20)]
    [InlineData(35, 3, false, 5, 30)]
    [InlineData(75, 4, true, 15, 999999 - 60)]
    public void Ranks_begin_at_their_thresholds_and_the_last_has_no_ceiling(int trophies, int rank, bool isMax, int inside, int span)
    {
        var table = new ProgressionTable { maxRank = 4, rankUpTrophies = [10, 30, 60] };

        Assert.Equal(new RankInfo(rank, isMax, inside, span), table.GetRankInfo(trophies));
    }

    /// <summary>
    /// Each level is paid for in turn: 70 covers 20 and 40 but not the 80 after them, so two
    /// levels. From level 3 of 4 just one remains, however much experience there is.
    /// </summary>
    [Theory]
    [InlineData(70, 1, 2)]
    [InlineData(19, 1, 0)]
    [InlineData(500, 3, 1)]
    [InlineData(500, 4, 0)]
    public void Experience_pays_for_levels_up_to_the_highest(int experience, int level, int levels)
    {
        var table = new ProgressionTable { maxLevel = 4, upgradeCoins = [5, 6, 7], upgradeExp = [20, 40, 80] };

        Assert.Equal(levels, table.GetCanUpgradeBy((ushort)experience, (byte)level));
        // Levels outside the list are held to its ends: 0 costs the same as 1, and 200 the same as
        // the last entry.
        Assert.Equal([5u, 5u, 7u], new byte[] { 0, 1, 200 }.Select(table.GetNextUpgradeCoins));
    }

    [Fact]
    public void A_table_read_from_the_wire_adds_its_lists_to_what_it_holds()
    {
        // Highest level and rank, then three lists with two-byte counts and entries. The last list
        // has a one-byte count and floats: 0, 0, 200, 66 is 100f.
        byte[] wire = [4, 3, 1, 0, 20, 0, 1, 0, 30, 0, 1, 0, 10, 0, 1, 0, 0, 200, 66];
        var table = new ProgressionTable { upgradeCoins = [5], upgradeExp = [6], rankUpTrophies = [7], starQualityStatPercentModifier = [1f] };

        // The lists are appended to, not replaced, so reading into a table that is already filled
        // leaves the old entries in front.
        table.Deserialize(new NetworkDataReader(wire));

        Assert.Equal((4, 3), (table.maxLevel, table.maxRank));
        Assert.Equal([(ushort)5, 20], table.upgradeCoins);
        Assert.Equal([(ushort)6, 30], table.upgradeExp);
        Assert.Equal([(ushort)7, 10], table.rankUpTrophies);
        Assert.Equal([1f, 100f], table.starQualityStatPercentModifier);
    }

    [Theory]
    [InlineData(typeof(PartyMember), "tag loadout animal animalLevel animalTrophies totalTrophies leagueProgress isReady")]
    [InlineData(typeof(CustomGameUserState), "userTag groupId loadout animal trophies ready")]
    [InlineData(typeof(UserAnimalData), "animal level starQuality experience trophies isOwned nextExpToUpgrade nextCoinsToUpgrade")]
    [InlineData(typeof(BoxGeneratorConfigUpdate), "droppableAnimals animalsNeededToDrawHypers softPity mediumPity hardPity hyperPity "
        + "smallBoxDropCount bigBoxDropCount megaBoxDropCount shouldShowPity boxRarityDrops softPityDropTable mediumPityDropTable "
        + "hardPityDropTable enableHyperPity")]
    [InlineData(typeof(RuneData), "name description type rarity effects icon order")]
    [InlineData(typeof(RuneCatalog), "data runes slots")]
    [InlineData(typeof(RuneLoadout), "runes")]
    [InlineData(typeof(LobbyUserEntry), "userTag state loadout animal")]
    [InlineData(typeof(LobbyMessageData), "channel messageType message")]
    [InlineData(typeof(UserEnergy), "value max regenAmount regenCycleDurationMs timestamp")]
    public void Records_declare_their_fields_in_order(Type record, string fields) =>
        Assert.Equal(fields.Split(' '), record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name));

    [Fact]
    public void Animal_progress_hashes_as_its_animal_and_equals_only_itself()
    {
        var progress = new UserAnimalData((Animal)3);

        // The hash is the number of the animal itself, and a new record starts at level 1 and star
        // quality 1.
        Assert.Equal((3, (byte)1, (byte)1, 20u, 20u), (progress.GetHashCode(), progress.level, progress.starQuality,
            progress.nextExpToUpgrade, progress.nextCoinsToUpgrade));
        Assert.True(progress.Equals(progress));
        Assert.False(progress.Equals(null));
        Assert.False(progress.Equals("3"));
    }

    [Fact]
    public void Party_member_is_made_from_the_text_of_its_tag()
    {
        var member = new PartyMember("Bob#7", Animal.Dovuv, new Loadout(1, 2, 3, 4), 2, 10, 20, true, 5);

        // Reflection is needed because text converts to a UserTag by itself: the call above would
        // compile with either parameter type.
        Assert.Equal(typeof(string), typeof(PartyMember).GetConstructors().Single(made => made.GetParameters().Length == 8)
            .GetParameters()[0].ParameterType);
        // A member made without values has an empty name and the default number 1.
        Assert.Equal(("Bob#0007", "#0001"), (member.ToString(), new PartyMember().ToString()));
    }

    [Fact]
    public void Users_are_found_in_sets_whatever_the_case()
    {
        // "Bob" gains the number 1, so the two differ just in case, and their hashes must agree
        // for the set to see one user.
        Assert.Single(new HashSet<LobbyUserEntry> { "Bob", "bob#1" });
        Assert.Single(new HashSet<PartyMember> { new() { tag = "Bob" }, new() { tag = "BOB" } });
    }

    /// <summary>
    /// Small letters are raised; a digit, a third letter or null gives an empty code instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("se", "SE")]
    [InlineData("ZA", "ZA")]
    [InlineData("S1", "")]
    [InlineData("SWE", "")]
    [InlineData(null, "")]
    public void Country_code_holds_two_letters(string? text, string expected) =>
        Assert.Equal(expected, CountryCode.Create(text).ToString());

    [Fact]
    public void Country_codes_order_among_themselves_alone()
    {
        // IComparable takes any object, which lets the test pass a plain string and see it
        // refused.
        var sweden = (IComparable)(object)CountryCode.Create("SE");

        Assert.True(sweden.CompareTo(CountryCode.Create("AT")) > 0);
        Assert.Throws<NotImplementedException>(() => sweden.CompareTo("SE"));
    }

    [Fact]
    public void Coordinates_hash_both_degrees_alike_in_every_process() =>
        Assert.Equal(59.33.GetHashCode() ^ (-18.06).GetHashCode(), new Coordinates(59.33, -18.06).GetHashCode());

    [Fact]
    public void Distance_is_along_the_globe_and_ignores_an_impossible_latitude() =>
        Assert.Equal(111_291, Coordinates.Distance(new Coordinates(95, 0), new Coordinates(0, 1)), tolerance: 1);

    [Fact]
    public void Distance_turns_degrees_with_the_fixed_factor()
    {
        (double lat1, double lon1, double lat2, double lon2) = (37.7, -122.4, 59.33, -18.06);
        // The haversine formula is repeated here step by step and compared without tolerance, so
        // the factor, the radius and the order of operations must all match Distance to the last
        // bit.
        const double perDegree = 0.017453292519943295;
        double from = lat1 * perDegree, to = lat2 * perDegree;
        double north = Math.Sin((to - from) / 2), east = Math.Sin((lon2 * perDegree - lon1 * perDegree) / 2);
        double a = north * north + Math.Cos(from) * Math.Cos(to) * (east * east);
        double expected = 2 * Math.Atan2(Math.Sqrt(a), Math.Sqrt(1 - a)) * 6.3765e6;

        Assert.Equal(expected, Coordinates.Distance(new Coordinates(lat1, lon1), new Coordinates(lat2, lon2)));
    }

    [Fact]
    public void Region_read_from_a_short_message_has_no_code()
    {
        var region = new Region(3, "eu");
        region.Deserialize(Wire.Reader("07"));

        // The id is replaced by 7 and the old code "eu" is lost: a missing code reads as null, not
        // as empty text.
        Assert.Equal((7, null), (region.id, region.code));
        Assert.Null(new Region().code);
    }

    [Fact]
    public void Stamps_with_the_same_ticks_are_equal_whatever_their_kind()
    {
        var noon = new DateTime(2026, 6, 1, 12, 0, 0);
        TimeStamp[] stamps = [.. Enum.GetValues<DateTimeKind>().Select(kind => new TimeStamp(DateTime.SpecifyKind(noon, kind)))];

        Assert.Single(new HashSet<TimeStamp>(stamps));
        Assert.All(stamps, stamp => Assert.Equal(stamps[0], stamp));
        // An actual time must stay distinct from None, or it would read as no time.
        Assert.NotEqual(TimeStamp.None, stamps[0]);
    }

    [Fact]
    public void Pushed_message_keeps_a_missing_type_and_drops_a_missing_text()
    {
        var pushed = new LobbyMessageData(ServerMessageChannel.LobbyPopup, "hi");
        // One byte each for channel and type, then a four-byte length of 2 and the letters of
        // "hi".
        Assert.Equal(Wire.Bytes("01 00 02000000 6869"), Wire.Write(pushed));

        // The single byte sets the channel. The type stays as it was, but the text becomes null.
        pushed.Deserialize(Wire.Reader("00"));
        Assert.Equal((ServerMessageChannel.Notice, ServerMessageType.String, null), (pushed.channel, pushed.messageType, pushed.message));
    }

    [Fact]
    public void Record_texts_read_alike_on_every_machine()
    {
        var end = new DateTime(2026, 12, 31, 18, 30, 0, DateTimeKind.Utc);
        var road = new TrophyRoadData { Season = 3, EndDate = end };
        var pass = new ZephorPassData { endDate = end };
        // Run under a culture with a decimal comma, the texts must still show decimal points and
        // month-first dates.
        Assert.Equal("(59.33, -18.06)", CommaCulture.Run(new Coordinates(59.33, -18.06).ToString));
        Assert.Contains("- End Date: 12/31/2026 18:30:00\n", CommaCulture.Run(road.ToString));
        Assert.Contains("- End Date: 12/31/2026 18:30:00\n", CommaCulture.Run(pass.ToString));
    }

    /// <summary>
    /// A stop counts as reached exactly on its threshold. Below the first, a placeholder stands in
    /// for the previous stop; past the last at 20, the next is still given, at 120.
    /// </summary>
    [Theory]
    [InlineData(5, 0, TrophyRoadThreshold.PlaceholderId, 10)]
    [InlineData(10, 1, 1, 20)]
    [InlineData(25, 2, 2, 120)]
    public void Trophy_road_finds_the_league_and_the_stops_around(uint trophies, byte league, ushort previousId, ushort nextThreshold)
    {
        var road = new TrophyRoadData
        {
            Thresholds = { [20] = new(2, 20, Item.Gems(1)), [10] = new(1, 10, Item.Coins(1)) },
            Leagues = { [10] = new(1, 1), [20] = new(2, 1) },
        };

        road.GetThresholds(trophies, out var previous, out var next);

        Assert.Equal((league, previousId, nextThreshold), (road.GetLeague(trophies).league, previous.id, next.threshold));
    }

    [Fact]
    public void Trophy_road_that_ends_inside_its_leagues_reads_the_missing_ones_as_zero()
    {
        // No thresholds, season 3, no end date, then ten leagues of which only the first, at 10 trophies, is there.
        var road = Wire.Reader("0000 0300 0000000000000000 0A 0A000000 0101").Get<TrophyRoadData>();

        // The nine missing leagues all read as key 0 and fall into one entry, so reading must
        // overwrite a repeated key rather than throw.
        Assert.Equal([0u, 10u], road.Leagues.Keys);
        Assert.Equal(((ushort)3, new TrophyRoadLeague(1, 1)), (road.Season, road.GetLeague(10)));
    }
}
