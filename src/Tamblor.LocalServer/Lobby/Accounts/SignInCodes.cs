using System.Net;
using System.Security.Cryptography;

namespace Tamblor.LocalServer.Lobby;

/// <summary>The one-time codes that prove an e-mail address. No mail is sent: each code is a line in <c>mailbox.txt</c>.</summary>
/// <remarks>
/// A code belongs to the address that asked for it as well as to the e-mail address, and only guesses from there count against it or
/// can redeem it, so that strangers elsewhere can neither find the owner's code nor spend it. Against a guesser with any number of
/// addresses, each e-mail address is given only so many codes, whoever asks, and each code takes only so many wrong guesses: one
/// e-mail address's codes take at most 25 guesses in any ten minutes from strangers, and as many from the addresses that have proven
/// it before. Those addresses draw on that share of their own, so the owner asking again from one gets a new code at once whatever
/// strangers do; from a new address the owner waits while strangers spend the e-mail address's codes, and
/// <see cref="NewCodeInterval"/> at most once they stop. The code that the owner already has is never spent by anyone else.
/// </remarks>
internal sealed class SignInCodes(string folder)
{
    /// <summary>Wrong guesses that one code takes, whoever sends them; the last of them ends it.</summary>
    public const int GuessesPerCode = 5;

    /// <summary>Codes that one e-mail address is given at once, whoever asks; one more comes back each <see cref="NewCodeInterval"/>.</summary>
    public const int NewCodeBurst = 3;

    private const int CodeLength = 6;
    private const int WrongGuessBurst = 5;
    private const int MailBurst = 5;

    /// <summary>How long a stranger who has spent an e-mail address's codes can make its owner wait for a new one.</summary>
    public static readonly TimeSpan NewCodeInterval = TimeSpan.FromMinutes(10);

    private static readonly TimeSpan lifetime = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan wrongGuessInterval = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan mailInterval = TimeSpan.FromSeconds(20);

    private readonly Mailbox mailbox = new(Path.Combine(folder, "mailbox.txt"));
    private readonly Dictionary<(string Email, IPAddress Sender), Challenge> challenges = [];
    private readonly SenderLimit wrongGuesses = new(WrongGuessBurst, wrongGuessInterval);
    private readonly SenderLimit mail = new(MailBurst, mailInterval);

    // Counted by e-mail address, whoever asks: the one limit that a guesser with many addresses cannot multiply.
    private readonly SenderLimit newCodes = new(NewCodeBurst, NewCodeInterval);

    // Addresses that have proven an e-mail address before draw on a share of their own, which strangers elsewhere cannot spend, so
    // that a flood of requests never keeps the owner from a new code; together they still take no more guesses than strangers.
    private readonly HashSet<(string Email, IPAddress Sender)> proven = [];
    private readonly SenderLimit newCodesForProven = new(NewCodeBurst, NewCodeInterval);

    /// <summary>Asking again from the same address repeats the code, so that it brings no further guesses.</summary>
    /// <returns>False when whoever asks has asked too often, or the e-mail address has been given its codes for now.</returns>
    public async Task<bool> Send(Peer peer, string email)
    {
        ForgetExpired();
        DateTime now = DateTimeUtility.UtcNow;
        var key = (email, peer.Address);
        bool repeated = challenges.TryGetValue(key, out var challenge);
        var share = proven.Contains(key) ? newCodesForProven : newCodes;
        if (!mail.Allows(peer) || (!repeated && !share.Allows(email)))
        {
            return false;
        }

        mail.TryTake(peer);
        if (challenge is null)
        {
            share.TryTake(email);
            challenges[key] = challenge = new Challenge(RandomNumberGenerator.GetString("0123456789", CodeLength), now + lifetime);
        }

        await mailbox.Append($"{now:u} To {email}: your Tamblor code is {challenge.Code}");
        return true;
    }

    public LobbyResponseCode Redeem(Peer peer, string email, string code)
    {
        ForgetExpired();
        var key = (email, peer.Address);
        if (!challenges.TryGetValue(key, out var challenge) || !wrongGuesses.Allows(peer))
        {
            return LobbyResponseCode.Expired;
        }

        if (!CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(code),
                System.Text.Encoding.UTF8.GetBytes(challenge.Code)))
        {
            wrongGuesses.TryTake(peer);
            if (++challenge.WrongGuesses >= GuessesPerCode)
            {
                challenges.Remove(key);
            }

            return LobbyResponseCode.InvalidInput;
        }

        // The address is proven: the codes that others asked for it prove nothing more.
        proven.Add(key);
        foreach (var other in challenges.Keys.Where(other => other.Email == email).ToList())
        {
            challenges.Remove(other);
        }

        return LobbyResponseCode.OK;
    }

    private void ForgetExpired()
    {
        DateTime now = DateTimeUtility.UtcNow;
        foreach (var (key, _) in challenges.Where(entry => entry.Value.Expires <= now))
        {
            challenges.Remove(key);
        }
    }

    private sealed class Challenge(string code, DateTime expires)
    {
        public string Code { get; } = code;

        public DateTime Expires { get; } = expires;

        public int WrongGuesses { get; set; }
    }
}
