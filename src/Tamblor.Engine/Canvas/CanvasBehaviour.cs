namespace Tamblor.Engine;

/// <summary>A behaviour of an object that has a <see cref="Engine.RectTransform"/>.</summary>
public abstract class CanvasBehaviour : Behaviour
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on {SceneObject.Name} needs a RectTransform.");

    /// <summary>Null while the behaviour is still being set up, and once it has been destroyed.</summary>
    private protected RectTransform? AttachedRect => IsAttached && !IsDestroyed ? Transform as RectTransform : null;

    /// <summary>Stores a setting and, if that changed it, calls <see cref="WhenSettingChanged"/>.</summary>
    protected bool Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        WhenSettingChanged();
        return true;
    }

    /// <summary>Has the canvas that this is on paint it again.</summary>
    private protected void Repaint() => AttachedRect?.Repaint();

    protected virtual void WhenSettingChanged()
    {
    }
}
