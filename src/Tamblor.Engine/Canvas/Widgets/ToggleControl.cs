namespace Tamblor.Engine;

/// <summary>A switch that a click flips.</summary>
public class ToggleControl : Pressable
{
    private bool isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnVisual { get; set => Set(ref field, value); }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffVisual { get; set => Set(ref field, value); }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (Set(ref isOn, value))
            {
                ValueChanged.InvokeEach(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(ref isOn, value);

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    protected override void WhenSettingChanged()
    {
        OnVisual?.SetActive(isOn);
        OffVisual?.SetActive(!isOn);
    }
}
