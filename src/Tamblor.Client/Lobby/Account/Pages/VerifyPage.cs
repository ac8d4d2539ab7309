namespace Tamblor.Client.Lobby;

/// <summary>Asks for the mailed code. The typing goes into an invisible field, and shows one character to a box.</summary>
public sealed class VerifyPage : Page
{
    public required CodeInputElement[] codeInputs;
    public required InputField hiddenInputField;
    public required SmartButton registerButton;

    private Action<string>? onSendCode;

    public void Initialize(Action<string> send)
    {
        onSendCode = send;
        ResetCode();
    }

    public void ResetCode()
    {
        hiddenInputField.SetTextWithoutNotify("");
        ShowCode("");
        registerButton.SceneObject.SetActive(true);
        hiddenInputField.Focus();
    }

    protected override void WhenCreated()
    {
        registerButton.onClick = SendCode;
        hiddenInputField.Submitted += _ => SendCode();
        hiddenInputField.ValueChanged += ShowCode;
        foreach (var box in codeInputs)
        {
            box.OnElementClicked += (_, _) => hiddenInputField.Focus();
        }
    }

    private void ShowCode(string code)
    {
        for (int i = 0; i < codeInputs.Length; i++)
        {
            codeInputs[i].SetCharacter(i < code.Length ? code[i] : ' ');
            codeInputs[i].SetHighlighted(i == Math.Max(code.Length - 1, 0));
        }
    }

    private void SendCode()
    {
        if (hiddenInputField.Text.Length < codeInputs.Length)
        {
            // The field is invisible, so nothing would tell the player that the click has taken the keyboard from it.
            hiddenInputField.Focus();
        }
        else if (registerButton.SceneObject.ActiveSelf)
        {
            hiddenInputField.Unfocus();
            registerButton.SceneObject.SetActive(false);
            onSendCode?.Invoke(hiddenInputField.Text);
        }
    }
}
