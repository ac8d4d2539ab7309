using Tamblor.Common.Data;
using Tamblor.Common.Economy;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

public sealed class EmailTests : LobbyTest
{
    private const string Email = "ann@example.org";

    private string Mailbox => Path.Combine(Settings.Data, "mailbox.txt");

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
        Assert.Equal(LobbyResponseCode.Expired, device.Result(LobbyProtocol.CompleteQYIdLogin, Email, LatestCode));
        // The snapshot's own reading may log; the sign-in's secrets never are.
        Assert.DoesNotContain(Logged, entry => entry.message.Contains(LatestCode, StringComparison.Ordinal) || entry.message.Contains(token.tokenId, StringComparison.Ordinal));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Mailbox));
        }

        Calendar.SetUtcNow(token.ExpirationDate);
        Assert.Equal(LobbyResponseCode.Expired, TryToken(token));
        Assert.Equal(LobbyResponseCode.UserNotFound, device.TryDeviceToken(token.tokenId));
    }

    [Fact]
    public void Linking_moves_an_address_and_ends_its_old_tokens()
    {
        var old = Prove(Connect().Register(), LobbyProtocol.InitQYIdLinkRegistration);
        var bea = Connect().Register("Bea");
        Assert.Equal(LobbyResponseCode.Taken, bea.Result(LobbyProtocol.InitQYIdLinkRegistration, Email));

        Assert.Equal("Bea", bea.LogIn(Prove(bea, LobbyProtocol.InitQYIdLinkAuthentication)).UserEntry.displayName);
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
        Assert.Empty(Elements(ann).OfType<ConnectQyIdElement>());

        Prove(ann, LobbyProtocol.InitQYIdLinkAuthentication);
        ann.ExpectSilence();
        Assert.Single(Connect().LogIn(ann.Token).Mails, mail => mail.Id == letter.Id);

        static IEnumerable<ShopElement> Elements(WireClient client) =>
            client.Ask(LobbyProtocol.ShopCatalog).Get<ShopCatalog>().sections.SelectMany(section => section.elements);
    }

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
    public void Guessing_shuts_out_the_guesser_and_never_the_owner()
    {
        Prove(Connect().Register(), LobbyProtocol.InitQYIdLinkRegistration);
        var thief = Connect();
        Assert.Equal(LobbyResponseCode.OK, thief.Result(LobbyProtocol.InitQYIdLogin, Email));
        for (int guess = 0; guess < 5; guess++)
        {
            Assert.Equal(LobbyResponseCode.InvalidInput, thief.Result(LobbyProtocol.CompleteQYIdLogin, Email, "wrong"));
        }

        Assert.Equal(LobbyResponseCode.NotAuthorized, thief.Result(LobbyProtocol.InitQYIdLogin, Email));
        Assert.Equal(LobbyResponseCode.Expired, thief.Result(LobbyProtocol.CompleteQYIdLogin, Email, LatestCode));
        Prove(Connect(), LobbyProtocol.InitQYIdLogin);
    }

    [Fact]
    public void Guesses_from_many_connections_void_the_code_and_asking_again_adds_few_lines()
    {
        Prove(Connect().Register(), LobbyProtocol.InitQYIdLinkRegistration);
        var owner = Connect();
        Assert.Equal(LobbyResponseCode.OK, owner.Result(LobbyProtocol.InitQYIdLogin, Email));
        string code = LatestCode;
        for (int thief = 0; thief < 5; thief++)
        {
            var guesser = Connect();
            guesser.Result(LobbyProtocol.CompleteQYIdLogin, Email, "wrong");
            guesser.Result(LobbyProtocol.CompleteQYIdLogin, Email, "wrong");
        }

        Assert.Equal(LobbyResponseCode.Expired, owner.Result(LobbyProtocol.CompleteQYIdLogin, Email, code));
        int lines = File.ReadLines(Mailbox).Count();
        for (int ask = 0; ask < 50; ask++)
        {
            owner.Result(LobbyProtocol.InitQYIdLogin, Email);
        }

        Assert.True(File.ReadLines(Mailbox).Count() - lines <= 4);
        Calendar.Advance(TimeSpan.FromMinutes(1));
        Prove(Connect(), LobbyProtocol.InitQYIdLogin);
    }

    private LobbyResponseCode TryToken(QYToken token) =>
        Connect().Result(LobbyProtocol.UserAuthentication, AuthenticationMethod.Quillory, token.email, token.tokenId);

    private QYToken Prove(WireClient client, LobbyProtocol firstStep)
    {
        Assert.Equal(LobbyResponseCode.OK, client.Result(firstStep, Email));
        var answer = client.Ask(firstStep + 1, Email, LatestCode);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)answer.GetByte());
        return answer.Get<QYToken>();
    }
}
