namespace Tamblor.Client.Lobby;

/// <summary>Shows a <see cref="QYDialogData"/>, with as many of its choices as there are buttons.</summary>
public sealed class QYDialogPopup : Popup
{
    public required SmartText header;
    public required SmartText txtQuestion;
    public required QYDialogChoiceElement[] elements;

    public void UpdateDisplay(QYDialogData data)
    {
        header.LocalizedText = data.popupHeader;
        txtQuestion.LocalizedText = data.popupText;
        for (int i = 0; i < elements.Length; i++)
        {
            elements[i].SceneObject.SetActive(i < data.options.Count);
            if (i < data.options.Count)
            {
                elements[i].Display(data.options[i]);
            }
        }
    }
}
