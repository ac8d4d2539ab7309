namespace Tamblor.Client.Match;

/// <summary>Konnie's blowpipe, held to her mouth while she aims, and the gust that leaves its mouth.</summary>
public sealed class BambooBlowerObject : Behaviour
{
    private const string GustEffect = "bamboo-blow";
    private const float GustSeconds = 5;

    /// <summary>The mouth of the pipe, where the gust starts.</summary>
    public required Transform edge;

    /// <summary>The pipe's own puff and dust, set on its template.</summary>
    public ParticleSystem? poofParticle;

    public ParticleSystem[] particles = [];

    public IVfxSpawnHandle? vfxHandle;

    private BambooBlowEffect? fx;

    public void Fire(Vector3 direction, float range)
    {
        vfxHandle ??= VfxObject.vfxPoolInstance;
        var gust = VfxObject.Spawn(vfxHandle, GustEffect, edge.Position, GustSeconds);
        gust.Transform.Rotation = VectorExt.IsZero(direction) ? Quaternion.Identity : Rotations.Look(direction);
        fx = gust.gameObject?.Get<BambooBlowEffect>();
        fx?.SetRange(range);
    }

    /// <summary>The burst where the last gust struck someone.</summary>
    public void Impact(Vector3 position) => fx?.DisplayImpact(position);
}
