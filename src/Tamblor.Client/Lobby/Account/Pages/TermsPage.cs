namespace Tamblor.Client.Lobby;

/// <summary>Says what an account means before one is created.</summary>
public sealed class TermsPage : Page
{
    public required SmartButton acceptButton;
    public required SmartButton declineButton;

    public void Initialize(Action<bool> onRespond)
    {
        acceptButton.onClick = () => onRespond(true);
        declineButton.onClick = () => onRespond(false);
    }
}
