/*
 * Turns slider moves into scale events, and passes selection, saving and resetting on to the
 * listed elements. The view does not remember which element is selected; whoever handles the scale
 * event has to know.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>The editor in which the touch controls are moved and resized. Nothing is stored until it is saved.</summary>
public sealed class UIBindingView : Menu
{
    public required Slider scale;
    public required Label scaleText;
    public required List<EditableUIElement> elements;

    public override string Name => "UI Control binding";

    public override bool ShowCurrency => false;

    public override bool ShowChatButtons => false;

    public void SetSelected(EditableUIElement selected) => elements.ForEach(element => element.SetSelected(element == selected));

    public void SetCurrentScale(float value)
    {
        // Set without notice, since this also runs on selection, where a notice would send the
        // scale back as an event.
        scale.SetValueWithoutNotify(value);
        scaleText.Text = value.ToString("f2", CultureInfo.InvariantCulture);
    }

    public void SaveAll()
    {
        elements.ForEach(element => element.Save());
        Notice.Show("settings-touch-hud-saved".ToLsTag());
    }

    public void ResetAll()
    {
        // Set with notice, unlike above, so a change also reaches the scale event before the
        // elements are reset.
        scale.Value = 1;
        elements.ForEach(element => element.Reset());
        Notice.Show("settings-touch-hud-reset".ToLsTag());
    }

    protected override void WhenCreated()
    {
        SetCurrentScale(1);
        scale.ValueChanged += OnScaleChanged;
    }

    private void OnScaleChanged(float value)
    {
        GlobalEvents.Fire(EventConstants.Input.EDITABLE_UI_SCALE, value);
        SetCurrentScale(value);
    }
}
