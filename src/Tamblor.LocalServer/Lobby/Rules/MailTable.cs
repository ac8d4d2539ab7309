namespace Tamblor.LocalServer.Lobby;

/// <summary><c>mail.json</c>: the letters that the game sends on its own, such as the welcome.</summary>
internal sealed record MailTable(MailTable.Letter Welcome)
{
    internal sealed record Letter(string Sender, string Message, Reward[] Rewards);
}
