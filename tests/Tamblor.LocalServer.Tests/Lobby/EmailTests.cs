/*
 * Tests signing in by e-mail: a client asks for a code, the server writes it to a mailbox file,
 * and the code is exchanged for a token that logs in. Prove runs both steps for a client, Redeem
 * only the second, and TryToken tries a finished token on a new connection. The limits on codes
 * and guesses depend on the address a client connects from, so tests pass other loopback addresses
 * to Connect to play strangers. Time moves only through Calendar. LatestCode is the newest code of
 * anyone, so it must be read before the next one is mailed.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Tests;

public sealed class EmailTests : LobbyTest
{
    private const string Email = "ann@example.org";

    /// <summary>Where a guesser or a script speaks from, apart from the players.</summary>
    private const string Stranger = "127.0.0.2";

    private string Mailbox => Path.Combine(Settings.Data, "mailbox.txt");

    /// <summary>
    /// The code is the last word of the last line. It fails if nothing has been mailed yet, as the
    /// file is then missing.
    /// </summary>
    private string LatestCode => File.ReadLines(Mailbox).Last().Split(' ')[^1];

    [Fact]
    public void A_registered_address_signs_in_on_another_device_until_its_token_expires()
    {
        var ann = Connect().Register();
        Prove(ann, LobbyProtocol.InitQYIdLinkRegistration);
        var device = Connect();
        var token = Prove(device, LobbyProtocol.InitQYIdLogin);

        var me = device.LogIn(token);

        Assert.Equal((ann.Me.UserEntry, Email, token), (me.UserEntry, me.QyEmail, me.QyToken));
        // The mailbox still ends with the code that was just redeemed, so this shows that a code
        // works once.
        Assert.Equal(LobbyResponseCode.Expired, device.Result(LobbyProtocol.CompleteQYIdLogin, Email, LatestCode));
        // The snapshot's own reading may log; the sign-in's secrets never are.
        Assert.DoesNotContain(Logged, entry => entry.message.Contains(LatestCode, StringComparison.Ordinal) || entry.message.Contains(token.tokenId, StringComparison.Ordinal));
        // Only the owner may read or write the mailbox. The check is skipped on Windows, where
        // .NET does not support Unix file modes.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Mailbox));
        }

        // The clock is set to the expiry itself, not past it, so a token is already invalid at
        // that instant.
        Calendar.SetUtcNow(token.ExpirationDate);
        Assert.Equal(LobbyResponseCode.Expired, TryToken(token));
        // The id of an e-mail token must not pass as a device token.
        Assert.Equal(LobbyResponseCode.UserNotFound, device.TryDeviceToken(token.tokenId));
    }

    [Fact]
    public void Linking_moves_an_address_and_ends_its_old_tokens()
    {
        var old = Prove(Connect().Register(), LobbyProtocol.InitQYIdLinkRegistration);
        var bea = Connect().Register("Bea");
        // Registration refuses an address that belongs to another account. The authentication
        // request used next is the one that moves it.
        Assert.Equal(LobbyResponseCode.Taken, bea.Result(LobbyProtocol.InitQYIdLinkRegistration, Email));

        Assert.Equal("Bea", bea.LogIn(Prove(bea, LobbyProtocol.InitQYIdLinkAuthentication)).UserEntry.displayName);
        // The old token has not run out, so the answer is that no user is found and not that it
        // expired.
        Assert.Equal(LobbyResponseCode.UserNotFound, TryToken(old));
    }

    [Fact]
    public void Linking_an_address_mails_the_reward_that_the_shop_offers_for_it_once()
    {
        var ann = Connect().Register();
        var offer = Assert.Single(Elements(ann).OfType<ConnectQyIdElement>());

        Prove(ann, LobbyProtocol.InitQYIdLinkRegistration);
        var letter = ann.Expect(LobbyProtocol.Mail).Get<Mail>();
        Assert.Equal((offer.reward.type, offer.reward.quantity), (letter.Items[0].type, letter.Items[0].quantity));
        // The catalogue is requested afresh, and the offer is gone once the address is linked.
        Assert.Empty(Elements(ann).OfType<ConnectQyIdElement>());

        // Proving the same address again must not pay twice: no new letter comes, and the later
        // login finds the first one a single time.
        Prove(ann, LobbyProtocol.InitQYIdLinkAuthentication);
        ann.ExpectSilence();
        Assert.Single(Connect().LogIn(ann.Token).Mails, mail => mail.Id == letter.Id);

        static IEnumerable<ShopElement> Elements(WireClient client) =>
            client.Ask(LobbyProtocol.ShopCatalog).Get<ShopCatalog>().sections.SelectMany(section => section.elements);
    }

    /// <summary>
    /// A well-formed address that no account has linked is not found, while text that is no single
    /// address is invalid input. In neither case is the mailbox file even created.
    /// </summary>
    [Theory]
    [InlineData("nobody@example.org", LobbyResponseCode.NotFound)]
    [InlineData("nobody", LobbyResponseCode.InvalidInput)]
    [InlineData("a@example.org\nb@example.org", LobbyResponseCode.InvalidInput)]
    public void No_code_goes_to_a_bad_address(string address, LobbyResponseCode refusal)
    {
        Assert.Equal(refusal, Connect().Result(LobbyProtocol.InitQYIdLogin, address));
        Assert.False(File.Exists(Mailbox));
    }

    [Fact]
    public void Guesses_from_many_connections_shut_out_the_guesser_and_never_the_owner()
    {
        Prove(Connect().Register(), LobbyProtocol.InitQYIdLinkRegistration);
        Assert.Equal(LobbyResponseCode.OK, Connect().Result(LobbyProtocol.InitQYIdLogin, Email));
        string code = LatestCode;
        // Picks a code that is sure to be wrong, whatever the real one is.
        string wrong = code == "000000" ? "000001" : "000000";
        LobbyResponseCode[] guessed =
            [.. Enumerable.Range(0, 12).Select(_ => Connect(Stranger).Result(LobbyProtocol.CompleteQYIdLogin, Email, wrong))];

        // The stranger has no code of its own, and the owner's is not one that its guesses reach.
        Assert.All(guessed, result => Assert.Equal(LobbyResponseCode.Expired, result));
        // Even the right code fails from here, since a code counts only for the address that asked
        // for it.
        Assert.Equal(LobbyResponseCode.Expired, Connect(Stranger).Result(LobbyProtocol.CompleteQYIdLogin, Email, code));
        Assert.Equal(LobbyResponseCode.OK, Connect().Result(LobbyProtocol.InitQYIdLogin, Email));
        // This is the first code, used after a second request, so asking again does not cancel it.
        Assert.Equal(LobbyResponseCode.OK, Connect().Result(LobbyProtocol.CompleteQYIdLogin, Email, code));
    }

    [Fact]
    public void A_guesser_with_many_addresses_finds_no_code_and_the_owner_gets_one_at_once_where_proven_and_elsewhere_after_an_interval()
    {
        var ann = Connect().Register();
        Prove(ann, LobbyProtocol.InitQYIdLinkRegistration);
        Assert.Equal(LobbyResponseCode.OK, Connect().Result(LobbyProtocol.InitQYIdLogin, Email));
        string owners = LatestCode;

        // Each address asks for a code, reads none, and guesses through the codes in turn, never its own nor the owner's.
        int next = 0;
        List<LobbyResponseCode> asked = [];
        List<LobbyResponseCode> guessed = [];
        for (int address = 1; address <= 60; address++)
        {
            // For 1 to 60 the division gives 0, so the third number stays 1 and the last one runs
            // from 1 to 60, a different address each round.
            var stranger = Connect($"127.0.{1 + (address / 250)}.{address % 250}");
            asked.Add(stranger.Result(LobbyProtocol.InitQYIdLogin, Email));
            // If this stranger's request was refused, LatestCode is still an earlier one. Leaving
            // it out does no harm.
            string[] known = [owners, LatestCode];
            for (int guess = 0; guess < 5; guess++)
            {
                string attempt;
                do
                {
                    // The counter is shared by all strangers, so no attempt is made twice: 000000,
                    // 000001 and so on, past the known codes.
                    attempt = $"{next++:000000}";
                }
                while (known.Contains(attempt));
                guessed.Add(stranger.Result(LobbyProtocol.CompleteQYIdLogin, Email, attempt));
            }
        }

        // One code was the link's; the owner's came from the proven address's own share. The strangers had the other two between
        // them, and each took five wrong guesses.
        Assert.Equal(SignInCodes.NewCodeBurst - 1, asked.Count(result => result == LobbyResponseCode.OK));
        // Only guesses against a live code count as invalid input. Strangers who were refused a
        // code have nothing to guess at and get another answer.
        Assert.Equal((SignInCodes.NewCodeBurst - 1) * SignInCodes.GuessesPerCode,
            guessed.Count(result => result == LobbyResponseCode.InvalidInput));
        Assert.DoesNotContain(LobbyResponseCode.OK, guessed);

        // The owner's code still works where it was asked for, and a newcomer of the owner's gets one once the interval has passed.
        var device = Connect();
        Assert.Equal(ann.Me.UserEntry, device.LogIn(Redeem(device, owners)).UserEntry);

        // From an address that has proven the e-mail address, a new code comes at once, however many the strangers spent.
        Assert.Equal(LobbyResponseCode.OK, Connect().Result(LobbyProtocol.InitQYIdLogin, Email));
        var elsewhere = Connect("127.0.0.9");
        // This address has not proven the e-mail address, so it draws on the share that the
        // strangers used up.
        Assert.Equal(LobbyResponseCode.NotAuthorized, elsewhere.Result(LobbyProtocol.InitQYIdLogin, Email));
        Calendar.Advance(SignInCodes.NewCodeInterval);
        Assert.Equal(LobbyResponseCode.OK, elsewhere.Result(LobbyProtocol.InitQYIdLogin, Email));
        Assert.Equal(ann.Me.UserEntry, elsewhere.LogIn(Redeem(elsewhere, LatestCode)).UserEntry);
    }

    [Fact]
    public void Codes_are_limited_for_whoever_asks_and_a_flood_refuses_nobody_else()
    {
        Prove(Connect().Register(), LobbyProtocol.InitQYIdLinkRegistration);
        var bea = Connect(Stranger).Register("Bea");
        LobbyResponseCode[] flood = [.. Enumerable.Range(0, 8).Select(_ => Connect(Stranger).Result(LobbyProtocol.InitQYIdLogin, Email))];

        // One address gets five requests through; the sixth to eighth are refused.
        Assert.Equal([.. Enumerable.Repeat(LobbyResponseCode.OK, 5), .. Enumerable.Repeat(LobbyResponseCode.NotAuthorized, 3)], flood);
        // A different account and a different e-mail address are refused too, because the
        // connection's address has spent its share.
        Assert.Equal(LobbyResponseCode.NotAuthorized, bea.Result(LobbyProtocol.InitQYIdLinkRegistration, "bea@example.org"));
        Prove(Connect(), LobbyProtocol.InitQYIdLogin);

        // An account that has had its share has had it wherever it logs in.
        string cid = Connect().Register("Cid").Token;
        // A fresh address, so that what is used up below is the account's share and the flood has
        // no part in it.
        var there = Connect("127.0.0.3");
        there.LogIn(cid);
        for (int ask = 0; ask < 5; ask++)
        {
            Assert.Equal(LobbyResponseCode.OK, there.Result(LobbyProtocol.InitQYIdLinkRegistration, "cid@example.org"));
        }

        var elsewhere = Connect("127.0.0.4");
        elsewhere.LogIn(cid);
        // The address is new but the account is not. The next line gets a code from this same
        // address for another account, which shows that the account was the one held back.
        Assert.Equal(LobbyResponseCode.NotAuthorized, elsewhere.Result(LobbyProtocol.InitQYIdLinkRegistration, "cid@example.org"));
        Assert.Equal(LobbyResponseCode.OK, Connect("127.0.0.4").Register("Dot").Result(LobbyProtocol.InitQYIdLinkRegistration, "dot@example.org"));
        int lines = File.ReadLines(Mailbox).Count();
        // Two minutes are enough for the account to ask again, and the line count shows that
        // exactly one more code was mailed.
        Calendar.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(LobbyResponseCode.OK, elsewhere.Result(LobbyProtocol.InitQYIdLinkRegistration, "cid@example.org"));
        Assert.Equal(lines + 1, File.ReadLines(Mailbox).Count());
    }

    private LobbyResponseCode TryToken(QYToken token) =>
        Connect().Result(LobbyProtocol.UserAuthentication, AuthenticationMethod.Quillory, token.email, token.tokenId);

    /// <summary>
    /// Relies on each completing request directly following its first step in LobbyProtocol, as
    /// firstStep + 1 is sent with the code. Inserting a value between the two would break this.
    /// </summary>
    private QYToken Prove(WireClient client, LobbyProtocol firstStep)
    {
        Assert.Equal(LobbyResponseCode.OK, client.Result(firstStep, Email));
        return Redeem(client, LatestCode, firstStep + 1);
    }

    /// <summary>
    /// The reply is a status byte and, after OK, the token. The default step is the plain login.
    /// </summary>
    private static QYToken Redeem(WireClient client, string code, LobbyProtocol step = LobbyProtocol.CompleteQYIdLogin)
    {
        var answer = client.Ask(step, Email, code);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)answer.GetByte());
        return answer.Get<QYToken>();
    }
}
