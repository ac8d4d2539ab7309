using System.Reflection;

namespace Tamblor.Client.Lobby;

/// <summary>
/// A message from the lobby. A derived record registers itself by marking a static factory with <see cref="DAOAttribute"/>, and is
/// then published on the bus under its own type.
/// </summary>
public abstract record DataAccessObject
{
    public const string EVENT_KEY = "lobby-dao";

    private static readonly Lazy<Dictionary<LobbyProtocol, Action<IDataReader>>> Receivers = new(FindReceivers);

    /// <summary>The code that the message arrived under; not set on a message built by the client.</summary>
    public LobbyProtocol NetProtocol { get; private set; }

    /// <summary>Builds the registry, once, before the first message can arrive.</summary>
    public static void Init() => _ = Receivers.Value;

    public static string GetEventKey(LobbyProtocol code) => $"{EVENT_KEY}-{code}";

    /// <summary>Reads the message that follows a code and publishes it. A message that cannot be read throws.</summary>
    public static void Deserialize(LobbyProtocol mt, IDataReader msg)
    {
        if (Receivers.Value.TryGetValue(mt, out var receive))
        {
            receive(msg);
        }
        else
        {
            GameLog.Error($"Protocol [<color=lime>{mt}</color>] does not contain any handlers to create a DAO");
        }
    }

    /// <summary>The name alone, unless a message says otherwise: some hold secrets that must never reach a log.</summary>
    public sealed override string ToString() => Describe();

    /// <summary>The text of the message for a log. Only a message that holds nothing secret may give more than its name.</summary>
    protected virtual string Describe() => GetType().Name;

    private static Dictionary<LobbyProtocol, Action<IDataReader>> FindReceivers()
    {
        var bind = typeof(DataAccessObject).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;
        var factories =
            from type in typeof(DataAccessObject).Assembly.GetTypes()
            where type.IsSubclassOf(typeof(DataAccessObject))
            from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            from marker in method.GetCustomAttributes<DAOAttribute>()
            select (marker.protocol, (Action<IDataReader>)bind.MakeGenericMethod(type).Invoke(null, [marker.protocol, method])!);

        // A code has one reader: a later one found for it takes the place of the earlier.
        Dictionary<LobbyProtocol, Action<IDataReader>> receivers = [];
        foreach (var (code, receive) in factories)
        {
            receivers[code] = receive;
        }

        return receivers;
    }

    // The bus matches payload types exactly, so each message has to be published as its own type.
    private static Action<IDataReader> Bind<T>(LobbyProtocol code, MethodInfo factory) where T : DataAccessObject
    {
        var create = factory.CreateDelegate<Func<IDataReader, T>>();
        string eventKey = GetEventKey(code);
        return reader =>
        {
            var message = create(reader);
            message.NetProtocol = code;
            GlobalEvents.Fire(eventKey, message);
        };
    }
}

/// <summary>Marks the static method that reads the message of a code from an <see cref="IDataReader"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DAOAttribute(LobbyProtocol protocol) : Attribute
{
    public readonly LobbyProtocol protocol = protocol;
}
