using System.Security.Cryptography;

namespace Tamblor.LocalServer.Lobby;

/// <summary>The one-time codes that prove an e-mail address. No mail is sent: each code is a line in <c>mailbox.txt</c>.</summary>
/// <remarks>
/// Wrong guesses shut out the connection that made them, never the address: its owner can always ask for the code. So that guessing
/// from many connections still gets nowhere, a code that has been guessed wrong often enough is void, and the address gets its next
/// code a minute later.
/// </remarks>
internal sealed class SignInCodes(string folder)
{
    private const int CodeLength = 6;
    private const int MaxGuessesPerConnection = 5;
    private const int MaxGuessesPerCode = 10;
    private const int CodesPerConnection = 5;
    private const int MailBurst = 30;

    private static readonly TimeSpan lifetime = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan newCodeInterval = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan mailInterval = TimeSpan.FromSeconds(2);

    private readonly Mailbox mailbox = new(Path.Combine(folder, "mailbox.txt"));
    private readonly Dictionary<string, Challenge> challenges = [];
    private readonly Dictionary<string, DateTime> voided = [];
    private readonly PeerAllowance codesPerPeer = new(CodesPerConnection);
    private readonly RateLimit mail = new(MailBurst, mailInterval);

    /// <summary>Asking again repeats the code, so that it brings no further guesses.</summary>
    /// <returns>False when this connection may not have a code for the address now.</returns>
    public async Task<bool> Send(Peer peer, string email)
    {
        ForgetExpired();
        DateTime now = DateTimeUtility.UtcNow;
        if (!challenges.TryGetValue(email, out var challenge))
        {
            if (voided.ContainsKey(email))
            {
                return false;
            }

            string code = RandomNumberGenerator.GetString("0123456789", CodeLength);
            challenges[email] = challenge = new Challenge(code, now + lifetime);
        }

        if (challenge.IsShut(peer) || !codesPerPeer.TryTake(peer) || !mail.TryTake())
        {
            return false;
        }

        await mailbox.Append($"{now:u} To {email}: your Tamblor code is {challenge.Code}");
        return true;
    }

    public LobbyResponseCode Redeem(Peer peer, string email, string code)
    {
        ForgetExpired();
        if (!challenges.TryGetValue(email, out var challenge) || challenge.IsShut(peer))
        {
            return LobbyResponseCode.Expired;
        }

        if (!CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(code),
                System.Text.Encoding.UTF8.GetBytes(challenge.Code)))
        {
            if (challenge.GuessWrong(peer) >= MaxGuessesPerCode)
            {
                challenges.Remove(email);
                voided[email] = DateTimeUtility.UtcNow;
            }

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

        foreach (var (email, _) in voided.Where(entry => now - entry.Value >= newCodeInterval))
        {
            voided.Remove(email);
        }
    }

    private sealed record Challenge(string Code, DateTime Expires)
    {
        private readonly Dictionary<Peer, int> wrongGuesses = [];
        private int allWrongGuesses;

        public bool IsShut(Peer peer) => wrongGuesses.GetValueOrDefault(peer) >= MaxGuessesPerConnection;

        /// <returns>The wrong guesses at this code from all connections.</returns>
        public int GuessWrong(Peer peer)
        {
            wrongGuesses[peer] = wrongGuesses.GetValueOrDefault(peer) + 1;
            return ++allWrongGuesses;
        }
    }
}
