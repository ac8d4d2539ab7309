namespace Tamblor.Client.Match;

/// <summary>A gust of wind, and the burst where it hits.</summary>
public sealed class BambooBlowEffect : Behaviour
{
    /// <summary>Of the wind's particles, in units a second.</summary>
    public const float speed = 14;

    private const float ImpactHeight = 0.5f;

    public required ParticleSystem[] windEffect;
    public required ParticleSystem[] impactEffect;

    public void SetRange(float range)
    {
        Array.ForEach(impactEffect, burst => burst.SceneObject.SetActive(false));
        Array.ForEach(windEffect, wind => wind.StartLifetime = range / speed);
    }

    public void DisplayImpact(Vector3 pos)
    {
        Array.ForEach(windEffect, wind => wind.Stop());
        foreach (ParticleSystem burst in impactEffect)
        {
            burst.SceneObject.SetActive(true);
            burst.Transform.Position = pos.AddY(ImpactHeight);
            burst.Play();
        }
    }
}
