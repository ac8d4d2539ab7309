namespace Tamblor.Graphics;

/// <summary>Something that the cannon fires.</summary>
public interface IWobbetCannonEntity
{
    void PlayIdle();

    void ToggleTrail(bool visible);

    void PlayOnLand();
}

/// <summary>The mascot, which flies as an egg and hatches where it lands.</summary>
public sealed class Wobbet : Behaviour, IWobbetCannonEntity
{
    public required ClipPlayer anim;
    public required AnimationClip eggIdleClip;
    public required AnimationClip eggHatchClip;
    public required Transform trail;

    public void PlayIdle() => anim.Play(eggIdleClip);

    public void ToggleTrail(bool visible) => trail.SceneObject.SetActive(visible);

    public void PlayOnLand() => anim.Play(eggHatchClip);
}
