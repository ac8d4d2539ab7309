using System.Security.Cryptography;

namespace Tamblor.LocalServer.Lobby;

/// <summary>The one-time codes that prove an e-mail address. No mail is sent: each code is a line in <c>mailbox.txt</c>.</summary>
/// <remarks>
/// Every limit here counts against whoever asks, by address and by the account logged in there, never against the e-mail address: its
/// owner can always ask for the code and use it, whoever else is guessing at it. Wrong guesses shut the guesser out of every code for
/// a while: an address has some ten guesses in a code's ten minutes, so that even odds at its six digits take fifty thousand addresses.
/// </remarks>
internal sealed class SignInCodes(string folder)
{
    private const int CodeLength = 6;
    private const int WrongGuessBurst = 5;
    private const int MailBurst = 5;

    private static readonly TimeSpan lifetime = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan wrongGuessInterval = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan mailInterval = TimeSpan.FromSeconds(20);

    private readonly Mailbox mailbox = new(Path.Combine(folder, "mailbox.txt"));
    private readonly Dictionary<string, Challenge> challenges = [];
    private readonly SenderLimit wrongGuesses = new(WrongGuessBurst, wrongGuessInterval);
    private readonly SenderLimit mail = new(MailBurst, mailInterval);

    /// <summary>Asking again repeats the code, so that it brings no further guesses.</summary>
    /// <returns>False when whoever asks has asked too often.</returns>
    public async Task<bool> Send(Peer peer, string email)
    {
        ForgetExpired();
        DateTime now = DateTimeUtility.UtcNow;
        if (!mail.TryTake(peer))
        {
            return false;
        }

        if (!challenges.TryGetValue(email, out var challenge))
        {
            string code = RandomNumberGenerator.GetString("0123456789", CodeLength);
            challenges[email] = challenge = new Challenge(code, now + lifetime);
        }

        await mailbox.Append($"{now:u} To {email}: your Tamblor code is {challenge.Code}");
        return true;
    }

    public LobbyResponseCode Redeem(Peer peer, string email, string code)
    {
        ForgetExpired();
        if (!challenges.TryGetValue(email, out var challenge) || !wrongGuesses.Allows(peer))
        {
            return LobbyResponseCode.Expired;
        }

        if (!CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(code),
                System.Text.Encoding.UTF8.GetBytes(challenge.Code)))
        {
            wrongGuesses.TryTake(peer);
            return LobbyResponseCode.InvalidInput;
        }

        challenges.Remove(email);
        return LobbyResponseCode.OK;
    }

    private void ForgetExpired()
    {
        DateTime now = DateTimeUtility.UtcNow;
        foreach (var (email, _) in challenges.Where(entry => entry.Value.Expires <= now))
        {
            challenges.Remove(email);
        }
    }

    private sealed record Challenge(string Code, DateTime Expires);
}
