namespace Tamblor.LocalServer.Lobby;

/// <summary>A mail in a player's box, as the account keeps it: its rewards as the tables write them, until they are claimed.</summary>
internal sealed class Letter
{
    public string Id { get; set; } = "";

    public string Sender { get; set; } = "";

    public string Message { get; set; } = "";

    public DateTime Date { get; set; }

    public Reward[] Rewards { get; set; } = [];

    public bool Read { get; set; }

    public bool Handled { get; set; }

    public Mail ToMail() => new()
    {
        Id = Id,
        Sender = Sender,
        Message = Message,
        Date = Date,
        Items = [.. Rewards.Select(reward => reward.ToItem())],
        Read = Read,
        Handled = Handled,
    };
}
