/*
 * Times logins against a local lobby while a burst of leaderboard requests is pending. Run makes a
 * temporary folder and hands it to Measure, which lets a first lobby register two players, fills
 * the database through Populate, and then starts a new lobby on the same data for each round. In a
 * round one Client sends the requests of BoardRequests without reading the answers, while a second
 * Client logs in again and again under the stopwatch. The sorted times of all rounds give the
 * median and the 99th percentile, and both must keep within their budgets.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.Benchmarks;

/// <summary>
/// The lobby's answer to a login while ten thousand accounts exist and another player asks for every board at once. Each round starts
/// the lobby afresh, so that no board is made yet, and the boards are asked for in one burst just before the logins are timed. An
/// argument gives the number of rounds.
/// </summary>
internal sealed class LobbyBenchmark : IBenchmark
{
    private const int Accounts = 10_000;
    private const int DefaultRounds = 20;
    private const int LoginsPerRound = 20;
    /// <summary>
    /// Both budgets are in milliseconds.
    /// </summary>
    private const double MedianBudget = 10;
    private const double SlowBudget = 50;
    private const double Percentile = 0.99;

    private static readonly string[] Countries = ["SE", "NO", "DE", "FR", "GB", "US", "BR", "JP", "ES", "IT"];

    public string Name => "lobby";

    public bool Run(string[] arguments)
    {
        // Only a single argument that parses to a positive number counts: "5" gives 5 rounds,
        // while "0", "abc" or two arguments give the default of 20.
        int rounds = arguments is [var text] && int.TryParse(text, out var count) && count > 0 ? count : DefaultRounds;
        var folder = Directory.CreateTempSubdirectory("tamblor-lobby-benchmark-");
        try
        {
            // Port 0 lets the system pick a free port, which is then read from the server's Port.
            // Blocking here keeps the folder in place until the measurement is over, since the
            // finally block deletes it.
            return Measure(new ServerSettings { Data = folder.FullName, LobbyPort = 0 }, rounds).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<bool> Measure(ServerSettings settings, int rounds)
    {
        string asker, player;
        // Populate inserts into the accounts table without creating it, so a lobby has to run on
        // this folder first. It is disposed before the rows are written, and the two tokens it
        // issued are used again in every round.
        await using (var first = new LobbyServer(settings))
        {
            await first.Ready;
            (asker, player) = (Register(first.Port, "Asker"), Register(first.Port, "Player"));
        }

        Populate(Path.Combine(settings.Data, "accounts.db"));
        List<double> milliseconds = [];
        for (int round = 0; round < rounds; round++)
        {
            await using var lobby = new LobbyServer(settings);
            await lobby.Ready;
            using var asking = new Client(lobby.Port);
            using var logging = new Client(lobby.Port);
            // Both clients log in once before the burst, outside the timing, so the samples hold
            // only repeated logins on an open connection.
            asking.LogIn(asker);
            logging.LogIn(player);

            var boards = BoardRequests();
            // The answers are left unread until the logins are done, so that the lobby has the
            // board requests on hand while it is timed.
            asking.SendBytes(boards);
            for (int login = 0; login < LoginsPerRound; login++)
            {
                var start = Stopwatch.GetTimestamp();
                // LogIn returns only after the lobby's answer, so the sample is a full round trip.
                // A refusal throws and ends the benchmark instead of counting as a quick login.
                logging.LogIn(player);
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            // Waits for every board before the lobby is disposed, so no round ends with requests
            // outstanding.
            asking.ExpectAll(LobbyProtocol.Leaderboards, BoardCount);
        }

        milliseconds.Sort();
        // With the default 20 rounds of 20 logins there are 400 samples: the median is at index
        // 200 and the 99% figure at index 396, which leaves three slower ones. There is at least
        // one round, so the list is never empty.
        var (median, slow) = (milliseconds[milliseconds.Count / 2], milliseconds[(int)(milliseconds.Count * Percentile)]);
        return Table.Row(
            $"Login, {Accounts:N0} accounts, every board asked", $"median {median:F1} ms, 99% {slow:F1} ms",
            $"{MedianBudget} ms, 99% {SlowBudget} ms", median <= MedianBudget && slow <= SlowBudget);
    }

    /// <summary>
    /// Has to equal the number of frames that BoardRequests builds: two scopes, each with one board
    /// for all characters and one per character. Ten characters would make 22. If it were higher,
    /// ExpectAll would wait for an answer that never comes.
    /// </summary>
    private static int BoardCount => 2 * (1 + AnimalTable.All.Count);

    /// <summary>Every board a player can ask for: the world's and the country's, of all characters and of each.</summary>
    private static byte[] BoardRequests()
    {
        List<byte> requests = [];
        foreach (bool global in new[] { true, false })
        {
            requests.AddRange(Client.Frame(LobbyProtocol.Leaderboards, w => Board(w, global, null)));
            foreach (var animal in AnimalTable.All.Keys)
            {
                requests.AddRange(Client.Frame(LobbyProtocol.Leaderboards, w => Board(w, global, animal)));
            }
        }

        return [.. requests];

        static void Board(NetworkDataWriter writer, bool global, Animal? animal)
        {
            writer.Put(global);
            writer.Put(animal.HasValue);
            // The byte is written even without a character, so both kinds of request have the same
            // layout; the flag before it tells them apart.
            writer.Put((byte)(animal ?? default));
        }
    }

    private static string Register(int port, string name)
    {
        using var client = new Client(port);
        client.Send(LobbyProtocol.Register, writer =>
        {
            writer.Put(name);
            writer.Put("se");
            writer.Put((byte)Common.Platform.Android);
        });
        // The token has to be awaited first: Expect drops messages of other codes, so waiting for
        // the Register answer first would lose a token that came before it.
        string token = client.Expect(LobbyProtocol.AuthToken).GetString();
        client.Expect(LobbyProtocol.Register);
        return token;
    }

    /// <summary>Accounts with trophies on a few characters each, in ten countries, written as the lobby writes them.</summary>
    private static void Populate(string path)
    {
        // The fixed seed gives the same accounts on every run, which keeps runs comparable.
        var random = new Random(7);
        Animal[] animals = [.. AnimalTable.All.Keys];
        // Without pooling, disposing the connection really closes the file, before the next lobby
        // opens it and the folder is deleted.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        // One transaction spares a separate commit for each of the ten thousand rows. The command
        // is created after it begins and so takes part in it.
        using var transaction = database.BeginTransaction();
        using var insert = database.CreateCommand();
        insert.CommandText = "INSERT INTO accounts (tag, state) VALUES ($tag, $state)";
        var (tag, state) = (insert.Parameters.Add("$tag", SqliteType.Text), insert.Parameters.Add("$state", SqliteType.Text));
        for (int number = 0; number < Accounts; number++)
        {
            // A shuffle cut to between three and seven characters, as the upper bound of Next is
            // exclusive.
            var owned = animals.OrderBy(_ => random.Next()).Take(random.Next(3, 8)).ToList();
            // The suffix runs from 0001 to 9999 and then starts over, so number 9999 gets 0001
            // again. The number within the name keeps the tags distinct.
            string name = $"Player{number}#{number % 9999 + 1:0000}";
            (tag.Value, state.Value) = (name.ToLowerInvariant(), JsonConvert.SerializeObject(new
            {
                Tag = name,
                Country = Countries[number % Countries.Length],
                Selected = owned[0],
                Animals = owned.ToDictionary(animal => animal, _ => new { Level = 1, Trophies = random.Next(0, 2000) }),
            }));
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>A bare lobby client that waits for each answer.</summary>
    private sealed class Client : IDisposable
    {
        private const int Padding = 5;

        /// <summary>
        /// NoDelay sends small frames at once, so that buffering does not add to the measured
        /// times. The timeout turns an answer that never comes into an exception after a minute.
        /// </summary>
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveTimeout = 60_000,
        };

        /// <summary>
        /// Kept for the life of the connection, because one receive may bring part of a message or
        /// several, and those after the one returned serve later calls of Expect.
        /// </summary>
        private readonly LobbyFrameSplitter splitter = new();
        private readonly byte[] buffer = new byte[64 * 1024];

        public Client(int port) => socket.Connect(IPAddress.Loopback, port);

        public static byte[] Frame(LobbyProtocol code, Action<NetworkDataWriter> write)
        {
            var writer = new NetworkDataWriter();
            writer.Put((byte)code);
            write(writer);
            return LobbyFrame.Encode([.. writer.Written, .. new byte[Padding]]);
        }

        public void SendBytes(byte[] bytes) => socket.Send(bytes);

        public void Send(LobbyProtocol code, Action<NetworkDataWriter> write) => SendBytes(Frame(code, write));

        public void LogIn(string token)
        {
            Send(LobbyProtocol.UserAuthentication, writer =>
            {
                writer.Put((byte)AuthenticationMethod.DeviceToken);
                writer.Put(token);
            });
            if ((LobbyResponseCode)Expect(LobbyProtocol.UserAuthentication).GetByte() is var code and not LobbyResponseCode.OK)
            {
                throw new InvalidOperationException($"The login was refused with {code}.");
            }
        }

        /// <summary>The next message of that code, passing over the others.</summary>
        public IDataReader Expect(LobbyProtocol code)
        {
            while (true)
            {
                // Messages already received are used up before the socket is read, otherwise the
                // call could block on an answer that is already here.
                while (splitter.TryTake(out var message))
                {
                    if (message[0] == (byte)code)
                    {
                        var reader = new NetworkDataReader(message);
                        // Steps past the code, so the caller starts at the message's own content.
                        reader.GetByte();
                        return reader;
                    }
                }

                int received = socket.Receive(buffer);
                // Zero bytes mean that the other side has closed the connection, so waiting on
                // would be an endless loop.
                if (received == 0)
                {
                    throw new IOException($"The lobby closed the connection before {code}.");
                }

                splitter.Append(buffer.AsSpan(0, received));
            }
        }

        public void ExpectAll(LobbyProtocol code, int count)
        {
            for (int answer = 0; answer < count; answer++)
            {
                Expect(code);
            }
        }

        public void Dispose() => socket.Dispose();
    }
}
