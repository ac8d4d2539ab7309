namespace Tamblor.LocalServer.Lobby;

/// <summary><c>mail.json</c>: the letters that the game sends on its own: the welcome, and the thanks for linking an address.</summary>
internal sealed record MailTable(MailTable.Letter Welcome, MailTable.Letter? Linked = null)
{
    internal sealed record Letter(string Sender, string Message, Reward[] Rewards);
}
