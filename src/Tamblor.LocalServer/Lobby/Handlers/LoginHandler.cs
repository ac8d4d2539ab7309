using Tamblor.LocalServer.Hosting;

namespace Tamblor.LocalServer.Lobby;

/// <summary>Making an account, logging in to it and deleting it.</summary>
internal sealed class LoginHandler(AccountStore accounts, Sessions sessions, GameRules rules, Friendships friends, ServerSettings settings)
    : IHandler
{
    private const string UnknownCountry = "ZZ";

    /// <summary>How many of the spare accounts first to give way are looked at for one that nobody is signed in to.</summary>
    private const int RoomCandidates = 64;

    /// <summary>A game registers once, after its tutorial; a household or a classroom behind one address has room beside it.</summary>
    private const int RegistrationBurst = 30;

    /// <summary>How many refused addresses are remembered as told; past that, more refusals go untold for a while.</summary>
    private const int MostRefusedTold = 4096;

    private static readonly TimeSpan registrationInterval = TimeSpan.FromSeconds(2);

    /// <summary>The one sender that the hourly count of new accounts knows.</summary>
    private static readonly object everyone = new();

    /// <summary>How seldom what a flood keeps doing is told again.</summary>
    private static readonly TimeSpan noticeInterval = TimeSpan.FromMinutes(10);

    private readonly SnapshotBuilder snapshots = new(rules);

    // Counted by address, since a new connection is free: a script that registers in a loop is refused, and a newcomer elsewhere is not.
    private readonly SenderLimit registrations = new(RegistrationBurst, registrationInterval);

    // Counted for everyone together, so that the disk which strangers can fill in an hour is known however many addresses they have.
    // A sixth of the hour's may come at once, so that any hour makes at most seven sixths of them; with none, every account is spare.
    private readonly SenderLimit? newAccounts = settings.NewAccountsPerHour > 0
        ? new(Math.Max(1, settings.NewAccountsPerHour / 6), TimeSpan.FromHours(1) / settings.NewAccountsPerHour)
        : null;

    // The addresses whose refusal has been told since it was last forgotten.
    private readonly HashSet<System.Net.IPAddress> refused = [];

    private DateTime refusalsForgotten = DateTime.MinValue;

    private DateTime floodNoticed = DateTime.MinValue;

    public void Register(Router router)
    {
        router.ForAnyone(LobbyProtocol.Register, CreateAccount);
        router.ForAnyone(LobbyProtocol.UserAuthentication, LogIn);
        router.ForPlayer(LobbyProtocol.DeleteAccount, DeleteAccount);
    }

    private void CreateAccount(Request request)
    {
        // A refusal would send a new player back through the tutorial, so a bad name is mended instead.
        string name = PlayerNames.CleanOrInvent(request.Body.GetString());
        string country = request.Body.GetString() is { Length: 2 } code && code.All(char.IsAsciiLetter) ? code : UnknownCountry;
        if (!registrations.TryTake(request.Peer))
        {
            TellRefusal(request.Peer);
            request.Reply(LobbyResponseCode.NotAuthorized);
            return;
        }

        if (!MakeRoom(out bool spare))
        {
            Log.Warning($"Refused a registration from {request.Peer.RemoteAddress}: every spare account has bought or claimed something.");
            request.Reply(LobbyResponseCode.NotAuthorized);
            return;
        }

        if ((PlayerNames.FreeTag(name, accounts) ?? PlayerNames.FreeTag(PlayerNames.Invent(), accounts)) is not { } tag)
        {
            request.Reply(LobbyResponseCode.Taken);
            return;
        }

        // The client logs in as soon as it sees the result, so the token goes first.
        string token = accounts.Create(rules.NewAccount(tag, country.ToUpperInvariant()), spare ? request.Peer.Address.ToString() : null);
        request.Peer.Send(LobbyProtocol.AuthToken, writer => writer.Put(token));
        request.Reply(LobbyResponseCode.OK);
    }

    /// <summary>
    /// Within the accounts that the lobby makes in an hour, a newcomer's is one like any other, which is never erased to make room,
    /// and so is every account that was there before a flood began. Past them the newcomer's is a spare, and past the number of
    /// spares it takes the place of the newest spare that has neither bought nor claimed anything, of the address that has made the
    /// most of them, and that nobody is signed in to: so a flood gives way to itself, takes no more disk and still shuts no newcomer
    /// out. Only where the flood keeps all of those signed in does the newest go all the same, and its connection with it.
    /// </summary>
    /// <returns>Whether there is room; none where every spare has bought or claimed something.</returns>
    private bool MakeRoom(out bool spare)
    {
        spare = newAccounts?.TryTake(everyone) != true;
        if (!spare)
        {
            return true;
        }

        if (DateTimeUtility.UtcNow - floodNoticed >= noticeInterval)
        {
            Log.Warning($"The lobby has made as many accounts as it may in an hour; until it may make more, the new ones are spares, of which it keeps {settings.SpareAccounts}.");
            floodNoticed = DateTimeUtility.UtcNow;
        }

        if (accounts.SpareCount() < settings.SpareAccounts)
        {
            return true;
        }

        var newest = accounts.SparesToGo(RoomCandidates);
        if (newest.Count == 0)
        {
            return false;
        }

        long erased = newest.Find(id => !sessions.IsOnline(id));
        erased = erased == 0 ? newest[0] : erased;
        if (sessions.Find(erased) is { } peer)
        {
            sessions.End(peer);
            peer.Send(LobbyProtocol.ForceDisconnect);
            peer.Close();
        }

        accounts.Erase(erased);
        return true;
    }

    /// <summary>Each address's refusal is told once in so long, so that a script that keeps asking does not fill the log.</summary>
    private void TellRefusal(Peer peer)
    {
        if (DateTimeUtility.UtcNow - refusalsForgotten >= noticeInterval)
        {
            refused.Clear();
            refusalsForgotten = DateTimeUtility.UtcNow;
        }

        if (refused.Count < MostRefusedTold && refused.Add(peer.Address))
        {
            Log.Warning($"Refused a registration from {peer.RemoteAddress}: too many. More from there go untold for up to {noticeInterval.TotalMinutes} minutes.");
        }
    }

    private void LogIn(Request request)
    {
        var body = request.Body;
        switch ((AuthenticationMethod)body.GetByte())
        {
            case AuthenticationMethod.DeviceToken:
                Admit(request, accounts.FindByDeviceToken(body.GetString()));
                break;
            case AuthenticationMethod.Quillory:
                LogInByEmail(request, body.GetString(), body.GetString());
                break;
            default:
                request.Reply(LobbyResponseCode.InvalidCredentials);
                break;
        }
    }

    private void LogInByEmail(Request request, string email, string token)
    {
        var account = accounts.FindByEmailToken(email, token, out var expires);
        if (account is not null && expires <= DateTimeUtility.UtcNow)
        {
            request.Reply(LobbyResponseCode.Expired);
            return;
        }

        Admit(request, account, new QYToken(email, token, expires.ToBinary()));
    }

    private void Admit(Request request, Account? account, QYToken? emailToken = null)
    {
        if (account is null)
        {
            request.Reply(LobbyResponseCode.UserNotFound);
            return;
        }

        sessions.Begin(request.Peer, account.Id);
        if (SeasonRollover.Apply(rules, account))
        {
            accounts.Save(account);
        }

        var snapshot = snapshots.Build(account);
        friends.Describe(account, snapshot);
        snapshot.IsQyLogin = emailToken.HasValue;
        snapshot.QyToken = emailToken ?? new QYToken();
        request.Reply(LobbyResponseCode.OK, snapshot.Serialize);
        request.Peer.Send(LobbyProtocol.SkinInfo, snapshots.BuildSkins().Serialize);
        sessions.Welcome(request.Peer, account);
    }

    private void DeleteAccount(Request request, Account account)
    {
        accounts.Close(account);
        request.Reply(LobbyResponseCode.OK);
    }
}
