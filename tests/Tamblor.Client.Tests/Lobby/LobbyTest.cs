/*
 * Feeds a client session with bytes in lobby wire form and records how the client reacts. The
 * constructor clears the shared event bus, hooks up the two recorders and then loads the session
 * and progression components, so whatever these publish while loading is already heard. A test
 * usually calls LogIn, pushes answers with Receive, and then reads User, Sent, Notices or a list
 * from Watch. The event bus is static, so Dispose clears it again for the next test.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Lobby;

/// <summary>A user session fed with bytes as the lobby would send them, and a record of what the client says back.</summary>
public abstract class LobbyTest : IDisposable
{
    protected const string Me = "Ann#0007";

    protected LobbyTest()
    {
        GlobalEvents.Reset();
        // Data holds the writer's whole buffer, so expected bytes must include the zero padding of
        // a request.
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, writer => Sent.Add(writer.Data));
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => Notices.Add(notice.text));
        new UserSessionComponent().Load();
        new ProgressionTableComponent().Load();
    }

    protected static IUserSessionData User => UserSession.GetCurrent();

    protected HeadlessHost Host { get; } = new();

    protected List<byte[]> Sent { get; } = [];

    protected List<string> Notices { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GlobalEvents.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The adjust callback runs before the snapshot is serialized, so a test can change a field and
    /// have it arrive through the normal reading path.
    /// </summary>
    protected static void LogIn(Action<LoginSnapshot>? adjust = null)
    {
        var snapshot = new LoginSnapshot
        {
            UserEntry = Me,
            Animal = Animal.Dovuv,
            AnimalData = [new(Animal.Dovuv) { trophies = 30 }],
            AnimalStats = AnimalTable.BuildStats(),
            ProgressionTable = new()
            {
                maxLevel = AbilityTable.Levels,
                upgradeCoins = [20],
                upgradeExp = [20],
                starQualityStatPercentModifier = [0, 5],
            },
            LobbyMessageData = new(ServerMessageChannel.LobbyPopup, ""),
        };
        adjust?.Invoke(snapshot);
        Receive(LobbyProtocol.UserAuthentication, LobbyResponseCode.OK, snapshot);
    }

    /// <summary>
    /// The fields are written in the order given, which must be the reader's order. The runtime
    /// type picks the width: an enum or a plain int falls to the last case and travels as one byte,
    /// so a number above 255 throws an OverflowException.
    /// </summary>
    protected static void Receive(LobbyProtocol code, params object[] fields)
    {
        var writer = new NetworkDataWriter();
        foreach (object field in fields)
        {
            Action put = field switch
            {
                ISerializableData record => () => record.Serialize(writer),
                string text => () => writer.Put(text),
                bool flag => () => writer.Put(flag),
                ushort number => () => writer.Put(number),
                _ => () => writer.Put(Convert.ToByte(field, null)),
            };
            put();
        }

        DataAccessObject.Deserialize(code, new NetworkDataReader(writer.ToArray()));
    }

    /// <summary>
    /// The returned list is live: names are appended as events fire, so call this before the step
    /// under test.
    /// </summary>
    protected static List<string> Watch(params string[] events)
    {
        List<string> fired = [];
        Array.ForEach(events, name => GlobalEvents.Sub(name, () => fired.Add(name)));
        return fired;
    }
}
