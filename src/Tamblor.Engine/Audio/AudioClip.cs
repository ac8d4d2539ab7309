namespace Tamblor.Engine;

/// <summary>A mono sound of known length. Its samples are made in the background when first needed, and kept.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(render);
    private int requested;

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    internal float[]? ReadySamples => samples.IsValueCreated ? samples.Value : null;

    /// <summary>The samples, made on this thread if they are not ready. Not for use inside a frame.</summary>
    public float[] GetSamples() => samples.Value;

    /// <summary>Starts making the samples in the background.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0)
        {
            Task.Run(GetSamples).ContinueWith(task => GameLog.Exception(task.Exception!), TaskContinuationOptions.OnlyOnFaulted);
        }
    }

    public override string ToString() => Name;
}
