namespace Tamblor.Client.Match;

/// <summary>A banner that makes its entrance each time that it is shown.</summary>
public sealed class GameoverBanner : Behaviour
{
    public required ClipPlayer player;
    public required AnimationClip anim;

    protected override void WhenEnabled() => player.Play(anim);
}
