namespace Tamblor.Client.UI;

/// <summary>Asks for the terms to be accepted. Closing it in any other way declines them.</summary>
public sealed class TermsOfServicePopup : Popup
{
    public const string HAS_ACCEPTED = "terms-of-service-accepted";

    public required SmartButton okButton;

    private Action<bool>? onCurrentAccepted;
    private bool hasAccepted;

    public void Display(Action<bool>? onAccepted)
    {
        onCurrentAccepted = onAccepted;
        hasAccepted = false;
        okButton.onClick = Accept;
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (!hasAccepted)
        {
            onCurrentAccepted?.Invoke(false);
        }
    }

    private void Accept()
    {
        hasAccepted = true;
        onCurrentAccepted?.Invoke(true);
        Close();
    }
}
