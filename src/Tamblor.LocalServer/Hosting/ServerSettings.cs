namespace Tamblor.LocalServer.Hosting;

/// <summary>
/// The section "Server" of the <c>appsettings.json</c> beside the program, overridden by variables such as
/// <c>TAMBLOR_Server__Maintenance</c>.
/// </summary>
public sealed class ServerSettings
{
    /// <summary>The folder for accounts and the mailbox; none when the account's folder for application data is no absolute path.</summary>
    public string Data { get; set; } = DefaultData();

    public string Bind { get; set; } = "127.0.0.1";

    public ushort Port { get; set; } = 52520;

    public ushort LobbyPort { get; set; } = 52521;

    /// <summary>The deployment that clients are told they belong to: "live", "beta" or "dev".</summary>
    public string Environment { get; set; } = "live";

    /// <summary>What every build is told about itself; anything but <see cref="BuildStatus.Ok"/> asks the player to update.</summary>
    public BuildStatus ClientStatus { get; set; } = BuildStatus.Ok;

    /// <summary>While this is set, clients stop at the maintenance screen and show it.</summary>
    public string Maintenance { get; set; } = "";

    public string MaintenanceTime { get; set; } = "";

    public bool RecordCriticalAnalytics { get; set; }

    /// <summary>The answer to every location lookup: the server cannot know better.</summary>
    public string Country { get; set; } = "ZZ";

    public TutorialSettings Tutorial { get; set; } = new();

    /// <summary>
    /// How many hours a new account waits for the first day of its login calendar. The calendar opens by itself in the lobby while a
    /// day waits, so a test that plays something else puts it off.
    /// </summary>
    public double FirstLoginDayHours { get; set; }

    /// <summary>
    /// How many minutes a season runs, counted from the lobby's first start; 0 for the pass table's calendar. A test of the end of
    /// a season makes it short.
    /// </summary>
    public double SeasonMinutes { get; set; }

    public TimeSpan? SeasonLength => SeasonMinutes > 0 ? TimeSpan.FromMinutes(SeasonMinutes) : null;

    /// <summary>Files that the connections leave to the database, the logs, the listeners and the runtime.</summary>
    private const int ReservedFiles = 256;

    /// <summary>A lobby connection takes one file, a match that it plays two more for its pipes, and the web API a quarter of one.</summary>
    private const int FilesPerConnection = 4;

    private const int FewestConnections = 16;

    /// <summary>How long a lobby connection may go without a whole message. Clients send one every five seconds.</summary>
    public double SilenceSeconds { get; set; } = 120;

    /// <summary>
    /// How long a lobby connection that nobody has signed in on may go without a whole message: a game that waits at its first
    /// screens, or in its tutorial, still sends one every five seconds.
    /// </summary>
    public double AnonymousSilenceSeconds { get; set; } = 20;

    /// <summary>
    /// How many lobby connections may be open at once; 0 for as many as leave room for what else the process opens, each with a
    /// match of its own. Past them a connection is closed as soon as it comes.
    /// </summary>
    public int LobbyConnections { get; set; }

    /// <summary><see cref="LobbyConnections"/>, or the number that the process's limit of open files gives.</summary>
    public int ConnectionLimit =>
        LobbyConnections > 0 ? LobbyConnections : Math.Max(FewestConnections, (OpenFiles.Limit - ReservedFiles) / FilesPerConnection);

    /// <summary>How many connections the web API holds at once: a quarter of the lobby's, since a game asks it little and seldom.</summary>
    public int WebConnectionLimit => Math.Max(FewestConnections, ConnectionLimit / 4);

    /// <summary>
    /// How many lobby connections one address may hold open at once: a household's games and a few left over from a crash, and not
    /// the thousands that would let one stranger take the lobby's memory.
    /// </summary>
    public int ConnectionsPerAddress { get; set; } = 64;

    /// <summary>
    /// How many bytes all lobby connections together may hold of requests that have not all arrived: each address has at most 2 MiB of
    /// them, and a connection whose request would pass either loses it.
    /// </summary>
    public long UnfinishedRequestBytes { get; set; } = Lobby.ReceiveBudget.DefaultMaxBytes;

    /// <summary>
    /// How many accounts the lobby makes in an hour, a sixth of them at once if they come together; past that, each new one is a
    /// spare, which may give way to a newer one. With none, every new account is a spare.
    /// </summary>
    public int NewAccountsPerHour { get; set; } = 600;

    /// <summary>
    /// How many spare accounts may exist; past that, each new one takes the place of the newest spare that has neither bought nor
    /// claimed anything, of the address that has made the most of them.
    /// </summary>
    public int SpareAccounts { get; set; } = 10_000;

    /// <summary>How long the queue waits for other players before bots have filled the match.</summary>
    public double QueueSeconds { get; set; } = 2.2;

    /// <summary>How long a match waits for a client to confirm it.</summary>
    public double ConfirmSeconds { get; set; } = 10;

    /// <inheritdoc cref="Match.MatchRequest.Short"/>
    public bool ShortMatches { get; set; }

    /// <summary>How many play in a match, bots included.</summary>
    public byte MatchSeats { get; set; } = Match.MatchRequest.StandardPlayerCount;

    /// <summary>The map of every match, in place of a random one.</summary>
    public string? MatchMap { get; set; }

    /// <inheritdoc cref="Match.MatchRequest.IdleBots"/>
    public bool IdleBots { get; set; }

    /// <summary>The character of every person in every match, in place of their own choice.</summary>
    public Animal? MatchAnimal { get; set; }

    /// <summary>The seed of every match, in place of a random one.</summary>
    public int? MatchSeed { get; set; }

    /// <inheritdoc cref="MatchTransport.DefaultConnectionKey"/>
    public string ConnectionKey { get; set; } = MatchTransport.DefaultConnectionKey;

    public static ServerSettings Load() =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("TAMBLOR_")
            .Build()
            .GetSection("Server")
            .Get<ServerSettings>() ?? new ServerSettings();

    // A relative home would put the accounts wherever the server happened to be started.
    private static string DefaultData()
    {
        var applicationData = System.Environment.GetFolderPath(
            System.Environment.SpecialFolder.ApplicationData, System.Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathFullyQualified(applicationData) ? Path.Combine(applicationData, "Tamblor", "server") : "";
    }
}

public enum BuildStatus : byte
{
    Unknown = 0,
    Ok = 1,
    Invalid = 2,
    Outdated = 3,
}

/// <summary>The lessons that a new player is taken through.</summary>
public sealed class TutorialSettings
{
    public bool TeachMove { get; set; } = true;

    public bool TeachBomb { get; set; } = true;

    public bool TeachMelee { get; set; } = true;

    public bool TeachAbility { get; set; } = true;
}
