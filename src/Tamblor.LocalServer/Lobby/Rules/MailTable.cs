namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// <c>mail.json</c>: the letters that the game sends on its own: the welcome, the thanks for linking an address, and at the end of
/// each season a reward for it and whatever of its pass was earned and never claimed.
/// </summary>
internal sealed record MailTable(
    MailTable.Letter Welcome, MailTable.Letter? Linked = null, MailTable.SeasonEnd? SeasonOver = null, MailTable.Letter? Unclaimed = null)
{
    internal sealed record Letter(string Sender, string Message, Reward[] Rewards);

    /// <summary>
    /// The reward for a season, by the tier that the player reached in its pass: the highest stage that the tier reaches pays, and
    /// the pass's owners get its bonus as well. The message names the season (<c>{0}</c>), the tier (<c>{1}</c>) and the last tier
    /// (<c>{2}</c>), and the season that has begun (<c>{3}</c>).
    /// </summary>
    internal sealed record SeasonEnd(string Sender, string Message, SeasonEnd.Stage[] Stages, Reward[] PassBonus)
    {
        internal sealed record Stage(byte Tier, Reward[] Rewards);
    }
}
