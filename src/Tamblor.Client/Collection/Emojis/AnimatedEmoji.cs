namespace Tamblor.Client.Collection;

/// <summary>An emoji's object that moves, and can be stilled.</summary>
public interface IAnimatedEmoji
{
    void TurnOffAnimation();
}

/// <summary>The moving part of an emoji's object.</summary>
public sealed class AnimatedEmoji : Behaviour, IAnimatedEmoji
{
    public required Animator animator;

    public void TurnOffAnimation() => animator.Enabled = false;
}
