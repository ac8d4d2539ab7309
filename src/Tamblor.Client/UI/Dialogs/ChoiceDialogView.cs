/*
 * Fills the dialog with pooled buttons, one for each option of the request. UpdateDisplay returns
 * the buttons on show to the pool before it takes new ones, and currentOption holds those in use.
 * The pool shows and hides them through BringOut and PutAway, and is cleared on unload.
 */
namespace Tamblor.Client.UI;

/// <summary>A question with up to five buttons.</summary>
public sealed class ChoiceDialogView : Popup
{
    public const string OptionTemplate = "choiceoptionview";

    private const int MostOptions = 5;

    public required SmartText header;
    public required SmartText txtQuestion;
    public required Transform content;

    private readonly List<ChoiceOptionView> currentOption = [];
    private ChoiceDialogData currentData;

    private AddressablesPrefabPool<ChoiceOptionView> pool => field ??= new(OptionTemplate, BringOut, PutAway);

    public void UpdateDisplay(ChoiceDialogData data)
    {
        // Kept for OnClose, which runs the onClose of the request shown last.
        currentData = data;
        currentOption.ForEach(pool.Return);
        currentOption.Clear();
        txtQuestion.LocalizedText = data.popupText;
        header.LocalizedText = data.popupHeader;
        foreach (var option in data.options)
        {
            currentOption.Add(pool.Get(forceExpand: false));
            currentOption[^1].Display(option);
        }
    }

    protected override void WhenCreated() => pool.Expand(MostOptions);

    protected override void OnUnload()
    {
        base.OnUnload();
        pool.Clear();
    }

    protected override void OnOpen()
    {
        Audio.Play(Audio.POPUP_OPEN);
        base.OnOpen();
    }

    /// <summary>The answer's own close runs first, whichever button closed the dialog.</summary>
    protected override void OnClose()
    {
        currentData.onClose?.Invoke();
        Audio.Play(Audio.POPUP_CLOSE);
        base.OnClose();
    }

    private static void PutAway(ChoiceOptionView option)
    {
        // The object may already be destroyed by the time its button is put away.
        if (option.IsAlive())
        {
            option.SceneObject.SetActive(false);
        }
    }

    private void BringOut(ChoiceOptionView option)
    {
        option.Transform.SetParent(content);
        // Going last keeps the buttons in the order of the options, whatever order reused ones
        // come back in.
        option.Transform.SetAsLastSibling();
        option.Transform.LocalScale = Vector3.One;
        option.SceneObject.SetActive(true);
    }
}
