namespace Tamblor.Client.Foundation;

/// <summary>Switches the motion of a loading screen's backdrop on and off.</summary>
public sealed class AnimatedLoadingScreen : Behaviour
{
    /// <summary>Whatever moves the backdrop while it is enabled.</summary>
    public Behaviour? animator;

    public void Initialize() => AnimatorStop();

    public void AnimatorPlay() => animator?.Enabled = true;

    public void AnimatorStop() => animator?.Enabled = false;
}
