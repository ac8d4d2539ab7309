namespace Tamblor.Client.Match;

/// <summary>A number or a word that rises from a player. It is a pooled effect, and shows only under a canvas.</summary>
public sealed class PlayerEventText : Behaviour
{
    public const string EffectKey = "player-event-text";

    public required Label text;
    public required ClipPlayer textAnimation;
    public required AnimationClip rise;

    public void StartText(string message, Color color)
    {
        textAnimation.Stop();
        (text.Text, text.Color) = (message, color);
        textAnimation.Play(rise);
    }

    public void StopText()
    {
        textAnimation.Stop();
        (text.Text, text.Color) = ("", Color.Clear);
    }
}
