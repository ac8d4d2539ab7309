namespace Tamblor.Engine;

/// <summary>The player's ears. Positional sounds are heard from the listener that was enabled last.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> Listening = [];

    internal static AudioListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    protected override void WhenEnabled() => Listening.Add(this);

    protected override void WhenDisabled() => Listening.Remove(this);
}
