namespace Tamblor.Client.Rewards;

/// <summary>The player's own, weaker copy of a character, which bursts into star points.</summary>
public sealed class AnimalRewardOwnedElement : Behaviour
{
    public required RewardScreenFlyElement dadevOzoruFlyElement;
    public ParticleSystem? burstParticle;

    public void StartSalvage(int amount, Vector2 screenPosition)
    {
        dadevOzoruFlyElement.Fly(screenPosition, amount);
        burstParticle?.Play();
    }
}
