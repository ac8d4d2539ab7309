namespace Tamblor.Client.UI;

/// <summary>Makes the tutorial lobby's play button sound like the real one.</summary>
public sealed class TutorialMatchmakingButton : Behaviour
{
    public required AnimatedSmartButton button;

    protected override void WhenCreated()
    {
        button.onClick += () => Audio.Play("matchmaking_join");
        Enabled = false;
    }
}
