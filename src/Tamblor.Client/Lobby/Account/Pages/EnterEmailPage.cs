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

    private Action<string>? onSubmit;

    [GeneratedRegex(@"^[\w!#$%&'*+\-/=?\^_`{|}~]+(\.[\w!#$%&'*+\-/=?\^_`{|}~]+)*"
        + @"@((([\-\w]+\.)+[a-zA-Z]{2,63})|(([0-9]{1,3}\.){3}[0-9]{1,3}))$")]
    private static partial Regex EmailRegex { get; }

    public void Initialize(string buttonKey, Action<string> submit)
    {
        onSubmit = submit;
        nextText.LocalizedText = buttonKey.ToLsTag();
        emailInput.Text = "";
        AllowRetry();
    }

    public void SetNextText(string text) => nextText.LocalizedText = text;

    /// <summary>For a page that asks for the address twice: the button shows once both agree and look like an address.</summary>
    public void OnValidateEmail(string repeated) =>
        registerButton.SceneObject.SetActive(emailInput.Text == repeated && EmailRegex.IsMatch(emailInput.Text));

    public override void Enter()
    {
        base.Enter();
        AllowRetry();
    }

    public void AllowRetry()
    {
        registerButton.SceneObject.SetActive(true);
        emailInput.Focus();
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

        if (!EmailRegex.IsMatch(emailInput.Text))
        {
            QYDialog.Show("Invalid Input", "Entered email is invalid!", null, "okay".ToLsTag());
            return;
        }

        registerButton.SceneObject.SetActive(false);
        onSubmit?.Invoke(emailInput.Text.ToLowerInvariant().Trim());
    }
}
