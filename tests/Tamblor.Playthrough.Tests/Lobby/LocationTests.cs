/*
 * Checks how the client learns where it is: the country from three web services, a place name from
 * coordinates, and the order of match regions from their ping times. The services are played by
 * ScriptedServer.Web on the local machine, to which the hosts in ClientSettings are pointed before
 * the query starts. The asynchronous queries go through Finish, which keeps the game running until
 * they are done.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;

namespace Tamblor.Playthrough.Tests;

public sealed class LocationTests
{
    private const string Sweden = """{ "success": true, "country_code": "SE", "latitude": 59.3, "longitude": 18.1 }""";
    private const string Japan = """{ "asn": 2516, "country_code": "JP", "latitude": "35.7", "longitude": "139.7" }""";
    private const string Chile = """{ "ip": "192.0.2.1", "country_code": "CL", "latitude": -33.4, "longitude": -70.7 }""";

    /// <summary>
    /// The rows fail one service after another. In the third, the first answer is no JSON and the
    /// second, despite its JP, has an asn of 0 and is passed over, so Chile gives CL; in the last
    /// no answer names a country and the code is ZZ.
    /// </summary>
    [Theory]
    [InlineData(Sweden, Japan, Chile, "SE")]
    [InlineData("""{ "success": false, "country_code": "SE" }""", Japan, Chile, "JP")]
    [InlineData("<html>", """{ "asn": 0, "country_code": "JP" }""", Chile, "CL")]
    [InlineData("null", "{}", "[]", "ZZ")]
    public Task The_first_service_that_knows_names_the_country(string first, string second, string third, string country) =>
        Scenario.Run(() =>
        {
            using var web = ScriptedServer.Web(line => (200, line.Contains("/geo.json") ? second : line.Contains("/json") ? third : first));
            using var game = GameDriver.Headless();
            game.Log.Expect("Newtonsoft.Json.");
            var settings = ClientSettings.Current;
            settings.IpWhoIsHost = settings.GeoJsHost = settings.IpApiHost = $"http://127.0.0.1:{web.Port}";

            ClientData.geoData = Finish(game, Geolocation.QueryGeoData());

            Assert.Equal(country, ClientData.CountryCode);
            Assert.True(game.Log.Contains("Queried IpWhoIs in"));
            // A country from the first service must end the search, so GeoJs is asked in the other
            // rows but not in the SE one.
            Assert.Equal(country is "SE", !game.Log.Contains("Queried GeoJs in"));
        });

    [Fact]
    public Task A_reverse_query_names_the_place_at_the_coordinates() => Scenario.Run(() =>
    {
        List<string> asked = [];
        using var web = ScriptedServer.Web(line =>
        {
            asked.Add(line);
            return (200, """{ "display_name": "Stockholm, Sverige" }""");
        });
        using var game = GameDriver.Headless();
        ClientSettings.Current.NominatimHost = $"http://127.0.0.1:{web.Port}";

        var place = Finish(game, Geolocation.QueryReverseGeolocation(new(59.5, -18.25)));

        Assert.Equal("Stockholm, Sverige", place?.DisplayName);
        Assert.Contains("/reverse?lat=59.5&lon=-18.25&format=json", Assert.Single(asked));
    });

    // Where a program may not send echoes, every region takes the time-out and the order given stands.
    [Fact]
    public Task A_region_that_never_answers_is_measured_all_the_same_and_comes_last() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        MatchRegion near = new(1, "127.0.0.1"), nowhere = new(2, "");
        // A ping that takes the whole 1000 ms counts as unanswered, so this tells beforehand which
        // order to expect below.
        bool echoes = Finish(game, near.Ping(1000)) < 1000;

        Finish(game, MatchRegionPreferences.Update([nowhere, near], pingAttemptCount: 2, pingTimeoutMs: 1000));

        Assert.Equal(echoes ? [near, nowhere] : [nowhere, near], MatchRegionPreferences.Get().regions);
        Assert.False(game.Log.Contains("Could not ping region 1"));
    });

    /// <summary>
    /// Waiting on the task directly would stop the game, so WaitUntil runs it until the task has
    /// completed; GetResult then returns at once, or rethrows the task's own exception.
    /// </summary>
    private static T Finish<T>(GameDriver game, Task<T> task)
    {
        game.MaxSpeed = 0.5;
        game.WaitUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
