namespace Tamblor.Client.Shop;

/// <summary>Where the player types the code of a creator to support.</summary>
public sealed class EnterCreatorCodeView : View
{
    public required InputField codeInput;
    public required SmartButton enterButton;
    public required LayoutGroup linkGroup;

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
        CoroutineUtility.Start(RebuildLinkGroup());
    }

    // The panel's texts are shaped in the frame that opens it, so its layout is settled one frame later.
    private IEnumerator<Wait> RebuildLinkGroup()
    {
        yield return Wait.Frame;
        if (!IsDestroyed)
        {
            linkGroup.RectTransform.MarkLayoutDirty();
            Canvases.ForceUpdate();
        }
    }
}
