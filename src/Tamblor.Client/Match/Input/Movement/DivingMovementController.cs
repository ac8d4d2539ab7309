namespace Tamblor.Client.Match;

/// <summary>Steers the drop from the sky, with the wind in the player's ears. Dispose it on landing: the last gust plays out.</summary>
public sealed class DivingMovementController(PlayerEntity player) : IEntityMovementController, IDisposable
{
    private const int WindSounds = 5;
    private const float SlowestWind = 0.3f;
    private const float VolumePerSpeed = 0.25f;

    private readonly Dictionary<int, Vector3> buffer = [];
    private ISoundEffect? fallAudio;
    private float fullVolume;
    private bool landed;

    public EntityMovementStep Step(in EntityInput entityInput, Vector3 position)
    {
        Vector3 previous = buffer.GetValueOrDefault(entityInput.tick - 1);
        EntityMovementStep step = MovementSteps<MapCell>.Dive(player.State, entityInput.input, position, previous);
        buffer[entityInput.tick] = step.outputVelocity;
        if (!landed && player.IsBeingObservedByLocalPlayer())
        {
            ManageFallAudio(step.outputVelocity.ClampY().Length());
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

    private void ManageFallAudio(float speed)
    {
        if (speed <= SlowestWind)
        {
            StopWind();
            return;
        }

        if (fallAudio is null)
        {
            fallAudio = Audio.PlayUnmanaged($"drop-wind-move-{GameRandom.Range(1, WindSounds + 1)}");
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
        fallAudio?.Dispose();
        fallAudio = null;
    }
}
