namespace Tamblor.Client.UI;

/// <summary>The gusts over a winter backdrop.</summary>
public sealed class WindLobby : Behaviour
{
    private const float GustSeconds = 3;

    public required ParticleSystem particleNormal;
    public required ParticleSystem particleAgressive;
    public required SnowFalling snow;

    public void PlayNormal()
    {
        Replay(particleNormal);
        DisruptSnow();
    }

    public void PlayAggressive() => Replay(particleAgressive);

    /// <summary>The steady wind needs nothing set: each gust is played as it comes.</summary>
    public void SetNormal()
    {
    }

    /// <summary>The same for the strong wind.</summary>
    public void SetAggressive()
    {
    }

    public void DisruptSnow()
    {
        // Each gust lets the snow calm three seconds after it blows, whatever gusts came before it, and whether or not the wind
        // is still there by then.
        snow.ReactOnWindBlowing();
        Tween.Timer(GustSeconds).SetOnComplete(snow.UnReact);
    }

    private static void Replay(ParticleSystem wind)
    {
        wind.Stop();
        wind.Play();
    }
}
