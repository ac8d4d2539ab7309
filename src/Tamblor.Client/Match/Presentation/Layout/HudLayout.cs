namespace Tamblor.Client.Match;

/// <summary>The touch controls that a player may move and resize.</summary>
public enum UIBindType
{
    Melee,
    Bomb,
    Ability,
    Joystick,
    Emoji,
}

/// <summary>Where the player has put the touch controls, and how large. Positions count from each control's own anchor.</summary>
public static class HudLayout
{
    /// <summary>A control with nothing stored stays where it is, at its plain size.</summary>
    public static void Apply(UIBindType control, RectTransform target)
    {
        var (prefix, place) = (control.KeyName(), target.AnchoredPosition);
        target.LocalScale = new Vector3(Preferences.GetFloat(prefix + "-scale", 1));
        target.AnchoredPosition = new(Preferences.GetFloat(prefix + "-pos-x", place.X), Preferences.GetFloat(prefix + "-pos-y", place.Y));
    }

    public static void Store(UIBindType control, Vector2 position, float scale)
    {
        var prefix = control.KeyName();
        Preferences.SetFloat(prefix + "-pos-x", position.X);
        Preferences.SetFloat(prefix + "-pos-y", position.Y);
        Preferences.SetFloat(prefix + "-scale", scale);
    }
}

/// <summary>Gives a touch control of the HUD its stored place and size.</summary>
public sealed class RescaleUIFromSavedData : Behaviour
{
    public required UIBindType uiBind;
    public required RectTransform target;

    protected override void WhenCreated() => HudLayout.Apply(uiBind, target);
}
