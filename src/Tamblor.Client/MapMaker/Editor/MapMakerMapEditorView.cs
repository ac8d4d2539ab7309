/*
 * Turns clicks on the HUD into editor events and shows the state that others report through its
 * public methods. WhenCreated wires the buttons and sets the starting look. The mirror, top-down
 * and hide buttons keep their own state and fire it on each click. Saving is a small cycle around
 * canSave: a click fires SAVE, disables the button and starts a timer, and then an answer ends the
 * wait or the timer enables the button for another try.
 */
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>The editor's HUD: the map's name, save and exit, undo and redo, the mirror mode, the top-down view, hiding and settings.</summary>
public sealed class MapMakerMapEditorView : View
{
    private const float SaveRetrySeconds = 10;

    /// <summary>
    /// The order in which the arrows step through the modes. The first entry must stay None, to
    /// match the starting values of mirrorCounter and currentMirroring.
    /// </summary>
    private static readonly (Mirroring Mode, string Text)[] mirrorModes =
    [
        (Mirroring.None, "map-maker-mirror-single"),
        (Mirroring.Horizontal, "map-maker-mirror-horizontal"),
        (Mirroring.Vertical, "map-maker-mirror-vertical"),
        (Mirroring.Diagonal, "map-maker-mirror-diagonal"),
        (Mirroring.Horizontal | Mirroring.Vertical | Mirroring.Diagonal, "map-maker-mirror-all"),
    ];

    public required SmartText mapName;
    public required SmartText mirroringText;
    public required SmartText hideUiText;
    public required SmartButton exitButton;
    public required SmartButton saveButton;
    public required SmartButton mirrorRight;
    public required SmartButton mirrorLeft;
    public required SmartButton settingsButton;
    public required SmartButton topDownButton;
    public required SmartButton hideUiButton;
    public required SceneObject holder;
    public required BoolSpriteSwitcher redoSwitcher;
    public required BoolSpriteSwitcher undoSwitcher;
    public required BoolSpriteSwitcher saveSwitcher;
    public required BoolSpriteSwitcher topDownSwitcher;

    private Mirroring currentMirroring;
    private int mirrorCounter;
    private bool shouldHideUi;
    private bool isTopDown;
    private bool canSave;
    private Tween saveResetDelayTween;

    public Mirroring CurrentMirroring => currentMirroring;

    public bool CanSave => canSave;

    protected override void WhenCreated()
    {
        saveButton.onClick += OnSaveClicked;
        exitButton.onClick += () => GlobalEvents.Fire(Keys.ATTEMPT_EXIT);
        mirrorLeft.onClick += () => CycleMirroring(-1);
        mirrorRight.onClick += () => CycleMirroring(1);
        topDownButton.onClick += ToggleTopDown;
        hideUiButton.onClick += ToggleHideUi;
        settingsButton.onClick += OpenSettings;
        mirroringText.LocalizedText = mirrorModes[0].Text.ToLsTag();
        hideUiText.LocalizedText = "Hide UI";
        topDownSwitcher.Set(false);
        undoSwitcher.Set(false);
        redoSwitcher.Set(false);
        SetSaveButtonState(false);
    }

    /// <summary>
    /// A timer still running would otherwise call SetSaveButtonState on a view that is gone.
    /// </summary>
    protected override void WhenDestroyed() => CancelSaveTimer();

    public void ShowMapName(Map map) => mapName.LocalizedText = map.name;

    public void ShowUndoRedo((int Undo, int Redo) counts)
    {
        undoSwitcher.Set(counts.Undo > 0);
        redoSwitcher.Set(counts.Redo > 0);
    }

    public void SetSaveButtonState(bool value)
    {
        canSave = value;
        saveSwitcher.Set(value);
    }

    /// <summary>Any answer of the lobby ends the wait; the next edit enables the button again.</summary>
    public void OnSaveAnswered()
    {
        // Without this the timer would run out later and enable the button though the lobby had
        // answered.
        CancelSaveTimer();
        SetSaveButtonState(false);
    }

    /// <summary>
    /// Called from outside: ToggleHideUi only fires the event and leaves the holder alone.
    /// </summary>
    public void HideUI(bool hidden) => holder.SetActive(!hidden);

    private void OnSaveClicked()
    {
        if (!canSave)
        {
            return;
        }

        // Asked before anything changes, so a map that fails the check leaves the button enabled
        // for the next try.
        if (!GlobalEvents.QueryValue<bool>(Keys.CHECK_REQUIREMENT))
        {
            ChoiceDialog.Show(new ChoiceDialogData(
                "map-maker-invalid-map-header".ToLsTag(),
                "map-maker-invalid-map-missing-object".ToLsTag(),
                [new ChoiceOption(null, "okay".ToLsTag())]));
            return;
        }

        GlobalEvents.Fire(Keys.SAVE);
        SetSaveButtonState(false);
        // An edit during the wait can enable the button and allow a second save. The first timer
        // must go then, or it would enable the button too early for the second.
        CancelSaveTimer();
        // If no answer comes within 10 seconds, the button returns by itself.
        saveResetDelayTween = Tween.Timer(SaveRetrySeconds).SetOnComplete(() => SetSaveButtonState(true));
    }

    private void CancelSaveTimer()
    {
        if (saveResetDelayTween.Exists())
        {
            saveResetDelayTween.Cancel();
        }
    }

    private void CycleMirroring(int step)
    {
        // Wraps at both ends: with five modes, a step left from 0 gives -1 and becomes 4, and a
        // step right from 4 gives 5 and becomes 0.
        mirrorCounter += step;
        if (mirrorCounter < 0)
        {
            mirrorCounter = mirrorModes.Length - 1;
        }
        else if (mirrorCounter >= mirrorModes.Length)
        {
            mirrorCounter = 0;
        }

        (currentMirroring, string text) = mirrorModes[mirrorCounter];
        mirroringText.LocalizedText = text.ToLsTag();
        GlobalEvents.Fire(Keys.SET_MIRROR, currentMirroring);
    }

    private void ToggleTopDown()
    {
        isTopDown = !isTopDown;
        topDownSwitcher.Set(isTopDown);
        GlobalEvents.Fire(Keys.SET_TOPDOWN, isTopDown);
    }

    private void ToggleHideUi()
    {
        shouldHideUi = !shouldHideUi;
        hideUiText.LocalizedText = shouldHideUi ? "Show UI" : "Hide UI";
        GlobalEvents.Fire(Keys.SET_HIDE_UI, shouldHideUi);
    }

    private void OpenSettings()
    {
        GlobalEvents.Fire(Keys.ON_POPUP, false);
        View.Open<VARNELMapMakerCreateMapPopup>();
    }
}
