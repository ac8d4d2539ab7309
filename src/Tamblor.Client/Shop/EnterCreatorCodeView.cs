namespace Tamblor.Client.Shop;

/// <summary>Where the player types the code of a creator to support.</summary>
public sealed class EnterCreatorCodeView : View
{
    public required InputField codeInput;
    public required SmartButton enterButton;

    private Action<string>? onEnteredCode;

    public override ViewType Type => ViewType.Menu;

    public override bool ShowBackButton => true;

    public override bool ShowHomeButton => true;

    public void Display(Action<string> callback) => onEnteredCode = callback;

    public void OnEnterCode()
    {
        if (string.IsNullOrWhiteSpace(codeInput.Text))
        {
            Notice.Show("input-field-empty".ToLsTag());
            return;
        }

        onEnteredCode?.Invoke(codeInput.Text);
        Close();
    }

    protected override void WhenCreated()
    {
        enterButton.onClick += OnEnterCode;
        codeInput.Submitted += _ => OnEnterCode();
    }

    protected override void OnOpen()
    {
        codeInput.Text = "";
        base.OnOpen();
        codeInput.Focus();
    }
}
