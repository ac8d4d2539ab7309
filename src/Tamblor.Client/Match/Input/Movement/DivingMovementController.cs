namespace Tamblor.Client.Match;

/// <summary>Steers the drop from the sky, with the wind in the player's ears. Dispose it on landing: the last gust plays out.</summary>
public sealed class DivingMovementController(PlayerEntity player) : IEntityMovementController, IDisposable
{
    public const float DIVE_MAX_VELOCITY = MovementSteps<MapCell>.DIVE_MAX_VELOCITY;
    public const float SLOW_MAX_VELOCITY = MovementSteps<MapCell>.SLOW_MAX_VELOCITY;
    public const float DIVE_ACCELERATION = MovementSteps<MapCell>.DIVE_ACCELERATION;
    public const float DIVE_GRAVITY = MovementSteps<MapCell>.DIVE_GRAVITY;

    private const float SlowestWind = 0.3f;
    private const float VolumePerSpeed = 0.25f;

    private static readonly string[] windAudios = [.. Enumerable.Range(1, 5).Select(variant => $"drop-wind-move-{variant}")];

    private readonly Dictionary<int, Vector3> buffer = [];
    private ISoundEffect? fallAudio;
    // How fast the player last fell with the wind playing; 0 once it stopped.
    private float lastMagnitude;
    private float fullVolume;
    private bool landed;

    public EntityMovementStep Step(in EntityInput entityInput, Vector3 position)
    {
        Vector3 previous = buffer.GetValueOrDefault(entityInput.tick - 1);
        EntityMovementStep step = MovementSteps<MapCell>.Dive(player.State, entityInput.input, position, previous);
        buffer[entityInput.tick] = step.outputVelocity;
        if (!landed && player.IsBeingObservedByLocalPlayer())
        {
            ManageFallAudio(step.outputVelocity.ClampY(0));
        }

        return step;
    }

    // A replay of a dive tick after the landing would blow the wind again over a player standing on the ground.
    public void Dispose()
    {
        landed = true;
        if (fallAudio is not null)
        {
            Audio.LetPlayOut(fallAudio);
            fallAudio = null;
        }
    }

    private void ManageFallAudio(Vector3 v)
    {
        var speed = v.Length();
        if (speed <= SlowestWind)
        {
            StopWind();
            return;
        }

        lastMagnitude = speed;
        if (fallAudio is null)
        {
            fallAudio = Audio.PlayUnmanaged(windAudios[GameRandom.Range(0, windAudios.Length)]);
            fullVolume = fallAudio?.Volume ?? 0;
        }
        else if (!fallAudio.IsPlaying)
        {
            fallAudio.Play();
        }

        fallAudio?.Volume = MathF.Min(1, VolumePerSpeed * speed) * fullVolume;
    }

    private void StopWind()
    {
        if (fallAudio is not null)
        {
            fallAudio.Dispose();
            fallAudio = null;
            lastMagnitude = 0;
        }
    }
}
