namespace Tamblor.Engine;

/// <summary>Sources that share a volume and a pitch, on top of those of the parent group.</summary>
public sealed class AudioMixerGroup(string name, AudioMixerGroup? parent = null)
{
    private const float SilentDecibels = -80;

    public string Name { get; } = name;

    public float Decibels { get; set; }

    public float Pitch { get; set; } = 1;

    internal float TotalGain => (Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20)) * (parent?.TotalGain ?? 1);

    internal float TotalPitch => Pitch * (parent?.TotalPitch ?? 1);
}

/// <summary>An authored set of groups, and the named parameters through which the game controls them.</summary>
public sealed class AudioMixer(params AudioMixerGroup[] groups)
{
    private readonly Dictionary<string, Action<float>> parameters = [];

    public AudioMixer Expose(string name, Action<float> apply)
    {
        parameters.Add(name, apply);
        return this;
    }

    public AudioMixerGroup? FindGroup(string name) => Array.Find(groups, group => group.Name == name);

    public void SetFloat(string name, float value) => parameters[name](value);
}
