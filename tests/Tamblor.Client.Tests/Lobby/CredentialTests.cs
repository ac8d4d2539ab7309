using Tamblor.Client.Lobby;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Lobby;

public sealed class CredentialTests : LobbyTest
{
    [Fact]
    public void The_account_token_comes_first_until_it_expires_and_neither_is_stored_in_the_clear()
    {
        Assert.Equal(AuthenticationMethod.None, Authenticator.TryAuthenticate());
        DeviceTokenAuthenticator.Set("device secret");

        // The login opens the token once ahead on another thread; a write meanwhile waits for it.
        LoginToken.WarmUp();
        QuilloryAuthenticator.Set(new QYToken("ann@example.com", "account secret", Time.UtcNow.AddSeconds(1).ToBinary()));

        Assert.Equal(AuthenticationMethod.Quillory, Authenticator.TryAuthenticate());
        Host.Advance(2);
        Assert.Equal(AuthenticationMethod.DeviceToken, Authenticator.TryAuthenticate());

        Preferences.Flush();
        string path = DataFolder.PathOf(Preferences.FileName);
        Assert.Matches("(?s)LOGINTOKEN.*qy-token", File.ReadAllText(path));
        Assert.DoesNotMatch(" secret|ann@", File.ReadAllText(path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.False(File.GetUnixFileMode(path).HasFlag(UnixFileMode.OtherRead));
            Assert.False(File.GetUnixFileMode(DataFolder.PathOf("keys")).HasFlag(UnixFileMode.OtherRead));
        }
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("not a token!")]
    [InlineData("CfDJ8AAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public void A_damaged_token_counts_as_none(string stored)
    {
        Preferences.SetString(LoginToken.KEY, stored);
        Preferences.SetString(QuilloryAuthenticator.QY_TOKEN, stored);
        LoginToken.WarmUp();

        Assert.Equal(AuthenticationMethod.None, Authenticator.TryAuthenticate());
    }

    [Theory]
    [InlineData(0, "abc")]
    [InlineData(3, "")]
    public void The_legacy_file_stands_in_for_a_missing_preference(int bytesLost, string expected)
    {
        byte[] file =
        [
            0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, // Header
            12, 2, 0, 0, 0, 4, .. "Game"u8, // Library
            5, 1, 0, 0, 0, 10, .. "LoginToken"u8, 1, 0, 0, 0, 4, .. "data"u8, 1, 2, 0, 0, 0, // A class with one string member
            6, 3, 0, 0, 0, 3, .. "abc"u8, 11,
        ];
        DataFolder.WriteAtomically(DataFolder.PathOf("Tokens/login.token"), file.AsSpan(..^bytesLost));

        Assert.Equal(expected, LoginToken.Load());
    }

    [Theory]
    [InlineData(-5, "User banned for one minute")]
    [InlineData(60, "User banned for 60 minutes")]
    [InlineData(61, "User banned for 2 hours")]
    [InlineData(1440, "User banned for 1 days")]
    public void A_ban_is_rounded_up(int minutes, string text) =>
        Assert.Equal(text, AuthenticationModule.DescribeBan(new BanDao(" ", false, Time.UtcNow.AddMinutes(minutes))));
}
