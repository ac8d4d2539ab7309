namespace Tamblor.Client.Lobby;

/// <summary>Asks for the mailed code. The typing goes into an invisible field, and shows one character to a box.</summary>
public sealed class VerifyPage : Page
{
    public required CodeInputElement[] codeInputs;
    public required InputField hiddenInputField;
    public required SmartButton registerButton;

    /// <summary>What has been typed so far.</summary>
    public string code = "";

    private Action<string>? onSendCode;

    public void Initialize(Action<string> send)
    {
        onSendCode = send;
        ResetCode();
    }

    public void ResetCode()
    {
        hiddenInputField.SetTextWithoutNotify("");
        ShowCode(code = "");
        registerButton.SceneObject.SetActive(true);
        hiddenInputField.Focus();
    }

    protected override void WhenCreated()
    {
        registerButton.onClick = SendCode;
        hiddenInputField.ValueChanged += typed => ShowCode(code = typed);
        foreach (var box in codeInputs)
        {
            box.OnElementClicked += (_, _) => hiddenInputField.Focus();
        }
    }

    private void ShowCode(string typed)
    {
        for (int i = 0; i < codeInputs.Length; i++)
        {
            codeInputs[i].SetCharacter(i < typed.Length ? typed[i] : ' ');
            codeInputs[i].SetHighlighted(i == Math.Max(typed.Length - 1, 0));
        }
    }

    private void SendCode()
    {
        if (code.Length < codeInputs.Length)
        {
            // The field is invisible, so nothing would tell the player that the click has taken the keyboard from it.
            hiddenInputField.Focus();
        }
        else if (registerButton.SceneObject.ActiveSelf)
        {
            hiddenInputField.Unfocus();
            onSendCode?.Invoke(code);
            registerButton.SceneObject.SetActive(false);
        }
    }
}
