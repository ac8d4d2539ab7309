namespace Tamblor.Client.Foundation;

/// <summary>Lets a cosmetic's glow rise and fall until its object is first switched off.</summary>
public sealed class GlowingAnimationCosmetics : Behaviour
{
    public required Material material;

    /// <summary>The seconds of one rise or one fall.</summary>
    public required float animationLenghtCycle;
    public float UpperBound = 1;

    private Tween glowingAnimation;

    protected override void WhenStarted()
    {
        glowingAnimation.Cancel();
        glowingAnimation = Tween.Custom(0, UpperBound, Glow, animationLenghtCycle).PingPong();
    }

    private void Glow(float alpha)
    {
        if (material is null)
        {
            glowingAnimation.Cancel();
            return;
        }

        material.SetColor("_BaseColor", Color.White.SetAlpha(alpha));
    }

    protected override void WhenDisabled() => glowingAnimation.Cancel();

    protected override void WhenDestroyed() => glowingAnimation.Cancel();
}
