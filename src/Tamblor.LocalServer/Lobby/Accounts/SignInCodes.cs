using System.Security.Cryptography;

namespace Tamblor.LocalServer.Lobby;

/// <summary>The one-time codes that prove an e-mail address. No mail is sent: each code is a line in <c>mailbox.txt</c>.</summary>
internal sealed class SignInCodes(string folder)
{
    private const int CodeLength = 6;
    private const int MaxGuesses = 5;

    private static readonly TimeSpan lifetime = TimeSpan.FromMinutes(10);

    private readonly string mailbox = Path.Combine(folder, "mailbox.txt");
    private readonly Dictionary<string, Challenge> challenges = [];

    /// <summary>Asking again repeats the code, so that it brings no further guesses.</summary>
    /// <returns>False while the address is locked by wrong guesses.</returns>
    public bool Send(string email)
    {
        ForgetExpired();
        if (!challenges.TryGetValue(email, out var challenge))
        {
            string code = RandomNumberGenerator.GetString("0123456789", CodeLength);
            challenges[email] = challenge = new Challenge(code, DateTimeUtility.UtcNow + lifetime);
        }

        if (challenge.GuessesLeft == 0)
        {
            return false;
        }

        PrivateFile.Create(mailbox);
        File.AppendAllLines(mailbox, [$"{DateTimeUtility.UtcNow:u} To {email}: your Tamblor code is {challenge.Code}"]);
        return true;
    }

    public LobbyResponseCode Redeem(string email, string code)
    {
        ForgetExpired();
        if (!challenges.TryGetValue(email, out var challenge) || challenge.GuessesLeft == 0)
        {
            return LobbyResponseCode.Expired;
        }

        if (code != challenge.Code)
        {
            challenge.GuessesLeft--;
            return LobbyResponseCode.InvalidInput;
        }

        challenges.Remove(email);
        return LobbyResponseCode.OK;
    }

    private void ForgetExpired()
    {
        foreach (var (email, _) in challenges.Where(entry => entry.Value.Expires <= DateTimeUtility.UtcNow))
        {
            challenges.Remove(email);
        }
    }

    private sealed record Challenge(string Code, DateTime Expires)
    {
        public int GuessesLeft { get; set; } = MaxGuesses;
    }
}
