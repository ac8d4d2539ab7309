using System.Text.RegularExpressions;

namespace Tamblor.Client.Lobby;

/// <summary>Asks for an e-mail address, and passes it on once if it looks like one.</summary>
public sealed partial class EnterEmailPage : Page
{
    public const string REMEMBER_KEY = "remembered-email";
    public const string REMEMBER_TOGGLE = "remembered-toggle";

    public required InputField emailInput;
    public required SmartText nextText;
    public required SmartButton registerButton;

    private readonly Regex emailRegex = EmailPattern;

    private Action<string>? onSubmit;

    /// <summary>The hint in the empty box, "qy-auth-inputemailplaceholder" in the player's language.</summary>
    public Label? emailPlaceholder => emailInput.Placeholder;

    [GeneratedRegex(@"^[\w!#$%&'*+\-/=?\^_`{|}~]+(\.[\w!#$%&'*+\-/=?\^_`{|}~]+)*"
        + @"@((([\-\w]+\.)+[a-zA-Z]{2,63})|(([0-9]{1,3}\.){3}[0-9]{1,3}))$")]
    private static partial Regex EmailPattern { get; }

    public void Initialize(Action<string> submit)
    {
        onSubmit = submit;
        registerButton.SceneObject.SetActive(true);
        emailInput.Text = "";
        emailInput.Focus();
    }

    public void SetNextText(string text) => nextText.LocalizedText = text;

    /// <summary>For a page that asks for the address twice: the button shows once both agree and look like an address.</summary>
    public void OnValidateEmail(string repeated) =>
        registerButton.SceneObject.SetActive(emailInput.Text == repeated && emailRegex.IsMatch(emailInput.Text));

    public override void Enter()
    {
        base.Enter();
        registerButton.SceneObject.SetActive(true);
    }

    protected override void WhenCreated()
    {
        registerButton.onClick = Submit;
        emailInput.Submitted += _ => Submit();
    }

    private void Submit()
    {
        if (string.IsNullOrWhiteSpace(emailInput.Text) || !registerButton.SceneObject.ActiveSelf)
        {
            return;
        }

        if (!emailRegex.IsMatch(emailInput.Text))
        {
            QYDialog.Show("Invalid Input", "Entered email is invalid!", null, "okay".ToLsTag());
            return;
        }

        onSubmit?.Invoke(emailInput.Text.ToLowerInvariant().Trim());
        registerButton.SceneObject.SetActive(false);
    }
}
