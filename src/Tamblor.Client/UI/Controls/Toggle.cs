namespace Tamblor.UI;

/// <summary>A switch that also reports being switched on by itself.</summary>
public class Toggle : ToggleControl, IUIElement
{
    public Action<bool>? onToggleTrue;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        ValueChanged += isOn => (isOn ? onToggleTrue : null).InvokeEach(true);
    }
}
