using System.Reflection;

namespace Tamblor.Client.Lobby;

/// <summary>
/// A message from the lobby. A derived record registers itself by marking a static factory with <see cref="DAOAttribute"/>, and
/// overrides <see cref="Notify"/> to publish itself on the bus under its own type, since the bus matches payload types exactly.
/// </summary>
public abstract record DataAccessObject
{
    public const string EVENT_KEY = "lobby-dao";

    /// <summary>Reads the message behind its code.</summary>
    public delegate DataAccessObject NetDAODelegate(IDataReader msg);

    // The registry: the one reader of each code that has one.
    private static readonly Dictionary<LobbyProtocol, NetDAODelegate> dlgs = [];

    private static readonly Lazy<bool> Built = new(BuildRegistry);

    /// <summary>The code that the message arrived under; not set on a message built by the client.</summary>
    public LobbyProtocol NetProtocol { get; private set; }

    /// <summary>Builds the registry, once, before the first message can arrive.</summary>
    public static void Init() => _ = Built.Value;

    public static string GetEventKey(LobbyProtocol code) => $"{EVENT_KEY}-{code}";

    /// <summary>Reads the message that follows a code and publishes it. A message that cannot be read throws.</summary>
    public static void Deserialize(LobbyProtocol mt, IDataReader msg)
    {
        Init();
        if (!dlgs.TryGetValue(mt, out var create))
        {
            GameLog.Error($"Protocol [<color=lime>{mt}</color>] does not contain any handlers to create a DAO");
            return;
        }

        var message = create(msg);
        message.NetProtocol = mt;
        message.Notify(message);
    }

    /// <summary>Publishes a payload under the event of this message's code. A message overrides it to publish itself, typed as its own class.</summary>
    public virtual void Notify<T>(T payload) => GlobalEvents.Fire(GetEventKey(NetProtocol), payload);

    /// <summary>The name alone, unless a message says otherwise: some hold secrets that must never reach a log.</summary>
    public sealed override string ToString() => Describe();

    /// <summary>The text of the message for a log. Only a message that holds nothing secret may give more than its name.</summary>
    protected virtual string Describe() => GetType().Name;

    private static bool BuildRegistry()
    {
        var types = typeof(DataAccessObject).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(DataAccessObject)));
        foreach (var type in types)
        {
            // A code has one reader: a later one found for it takes the place of the earlier.
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            {
                foreach (var marker in method.GetCustomAttributes<DAOAttribute>())
                {
                    dlgs[marker.protocol] = method.CreateDelegate<NetDAODelegate>();
                }
            }
        }

        return true;
    }
}

/// <summary>Marks the static method that reads the message of a code from an <see cref="IDataReader"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DAOAttribute(LobbyProtocol protocol) : Attribute
{
    public readonly LobbyProtocol protocol = protocol;
}
