using System.Net.Mail;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Registering an address, linking a known one to this player, and signing in with one. Each is two requests: the first sends a code to
/// the address, and the second trades the code for a token.
/// </summary>
internal sealed class EmailHandler(AccountStore accounts, SignInCodes codes, GameRules rules) : IHandler
{
    private const int MaxAddressLength = 254;

    private static readonly TimeSpan tokenLifetime = TimeSpan.FromDays(365);

    /// <summary>Says whether the address may go to an account, and to which.</summary>
    private delegate (LobbyResponseCode Verdict, Account? Holder) Rule(string email);

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.InitQYIdLinkRegistration, (request, account) => SendCode(request, NewAddress(account)));
        router.ForPlayer(LobbyProtocol.CompleteQYIdLinkRegistration, (request, account) => Redeem(request, NewAddress(account), Thank));
        router.ForPlayer(LobbyProtocol.InitQYIdLinkAuthentication, (request, account) => SendCode(request, KnownAddress(account)));
        router.ForPlayer(LobbyProtocol.CompleteQYIdLinkAuthentication, (request, account) => Redeem(request, KnownAddress(account)));
        router.ForAnyone(LobbyProtocol.InitQYIdLogin, request => SendCode(request, SignIn));
        router.ForAnyone(LobbyProtocol.CompleteQYIdLogin, request => Redeem(request, SignIn));
    }

    private static string ReadAddress(Request request) => request.Body.GetString().Trim().ToLowerInvariant();

    private static bool IsAddress(string text) =>
        text.Length <= MaxAddressLength
        && !text.Any(sign => char.IsControl(sign) || char.IsWhiteSpace(sign))
        && MailAddress.TryCreate(text, out var address)
        && address.Address == text;

    private static LobbyResponseCode CanHold(Account account, string email) =>
        account.IsClosed ? LobbyResponseCode.NotAuthorized
        : account.Email is null || account.Email == email ? LobbyResponseCode.OK
        : LobbyResponseCode.Taken;

    private Rule NewAddress(Account account) =>
        email => (accounts.FindByEmail(email) is null ? CanHold(account, email) : LobbyResponseCode.Taken, account);

    private Rule KnownAddress(Account account) =>
        email => (accounts.FindByEmail(email) is null ? LobbyResponseCode.NotFound : CanHold(account, email), account);

    private (LobbyResponseCode, Account?) SignIn(string email) =>
        accounts.FindByEmail(email) is { } holder ? (LobbyResponseCode.OK, holder) : (LobbyResponseCode.NotFound, null);

    private void SendCode(Request request, Rule rule)
    {
        string email = ReadAddress(request);
        var verdict = IsAddress(email) ? rule(email).Verdict : LobbyResponseCode.InvalidInput;
        if (verdict != LobbyResponseCode.OK)
        {
            request.Reply(verdict);
            return;
        }

        _ = ReplyOnceSent();

        // The mailbox is written off the lobby's scheduler, and the answer follows on it once the line is there.
        async Task ReplyOnceSent()
        {
            try
            {
                request.Reply(await codes.Send(request.Peer, email) ? LobbyResponseCode.OK : LobbyResponseCode.NotAuthorized);
            }
            catch (IOException error)
            {
                Log.Error($"No code could be sent: {error.Message}");
                request.Reply(LobbyResponseCode.Unknown);
            }
        }
    }

    private void Redeem(Request request, Rule rule, Action<Peer, Account>? linked = null)
    {
        string email = ReadAddress(request);
        var (verdict, holder) = rule(email);
        if (verdict == LobbyResponseCode.OK)
        {
            verdict = codes.Redeem(request.Peer, email, request.Body.GetString());
        }

        if (verdict != LobbyResponseCode.OK || holder is null)
        {
            request.Reply(verdict);
            return;
        }

        var expires = DateTimeUtility.UtcNow + tokenLifetime;
        var token = new QYToken(email, accounts.Link(holder, email, expires), expires.ToBinary());
        request.Reply(LobbyResponseCode.OK, token.Serialize);
        linked?.Invoke(request.Peer, holder);
    }

    /// <summary>The reward that the shop promises for linking an address comes by mail, once for each player.</summary>
    private void Thank(Peer peer, Account account)
    {
        if (account.LinkRewarded || rules.Mail.Linked is not { } thanks)
        {
            return;
        }

        account.LinkRewarded = true;
        var letter = GameRules.Post(account, thanks);
        accounts.Save(account);
        peer.Send(LobbyProtocol.Mail, letter.ToMail().Serialize);
    }
}
