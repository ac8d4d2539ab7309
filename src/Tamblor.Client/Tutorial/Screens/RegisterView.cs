/*
 * Checks a chosen display name and sends it off for registration. SendRegister tests the text, and
 * a name that passes puts the view into its waiting state and goes out with the register event.
 * RegisterViewModule listens for the lobby's reply and, on any code but OK, resets the view and
 * shows the reason. Attempts, and names that fail the checks, are recorded for analytics.
 */
namespace Tamblor.Client.Tutorial;

/// <summary>Lets a player without an account choose a name. It waits from a request until a refusal resets it.</summary>
public sealed class RegisterView : View
{
    public const int ShortestName = 2;
    public const int LongestName = 16;

    public required InputField displayNameInputField;
    public required SmartButton okButton;
    public required SceneObject okTextObject;
    public required SceneObject loadingIndicator;

    /// <summary>
    /// Reset on each opening, so only the first edit of an opening is recorded. The field is
    /// cleared without notifying, so the clearing does not count as an edit.
    /// </summary>
    private bool hasChangedInput;

    public void ResetView()
    {
        okButton.SceneObject.SetActive(true);
        displayNameInputField.SetTextWithoutNotify("");
        SetWaiting(false);
    }

    internal static void Record(string context) => OrvekAnalytics.PerformedAction("register", context);

    protected override void OnLoad()
    {
        okButton.onClick += SendRegister;
        displayNameInputField.ValueChanged += OnInputValueChanged;
    }

    protected override void OnOpen()
    {
        displayNameInputField.SetTextWithoutNotify("");
        hasChangedInput = false;
        base.OnOpen();
    }

    private void OnInputValueChanged(string text)
    {
        if (!hasChangedInput)
        {
            hasChangedInput = true;
            Record("hasInputtedName");
        }
    }

    private void SendRegister()
    {
        var name = displayNameInputField.Text;
        // The blank test comes first and also catches null, so Length is read from real text.
        // Lengths 2 to 16 pass; "a b" passes on length but fails on its space, and that is the one
        // check that shows the player a notice.
        if (string.IsNullOrWhiteSpace(name))
        {
            Record("invalidInputWhitespace");
        }
        else if (name.Length is < ShortestName or > LongestName)
        {
            Record("invalidInputLength");
        }
        else if (!name.All(char.IsAsciiLetterOrDigit))
        {
            Record("invalidInputCharacter");
            Notice.Show("friends-has-invalid-character".ToLsTag());
        }
        else
        {
            SetWaiting(true);
            Record("sendRegister");
            GlobalEvents.Fire(EventConstants.User.REGISTER, name);
        }
    }

    private void SetWaiting(bool waiting)
    {
        okTextObject.SetActive(!waiting);
        loadingIndicator.SetActive(waiting);
        okButton.fire = !waiting;
    }
}

public sealed class RegisterViewModule : ViewModule<RegisterView>
{
    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        RegisterView.Record("sawView");
        LobbyConnection.Sub<RegisterDao>(LobbyProtocol.Register, OnRegistered);
    }

    private void OnRegistered(RegisterDao dao)
    {
        // An accepted registration changes nothing here, so the view stays waiting.
        if (dao.Code != LobbyResponseCode.OK)
        {
            view.ResetView();
            Notice.Show(dao.Code.GetDescription());
        }
    }
}
