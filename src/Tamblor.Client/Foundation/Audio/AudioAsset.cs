namespace Tamblor.Client.Foundation;

/// <summary>A sound effect or a piece of music, found under "audio-" and its id.</summary>
public class AudioAsset
{
    public required string id;
    public AudioClip? clip;
    public float volume = 1;
    public int priority = AudioSource.DefaultPriority;
    public string description = "";

    public virtual AudioClip? Clip => clip;

    public static string KeyOf(string id) => "audio-" + id;

    /// <summary>Null, and reported as an exception, when there is no such sound.</summary>
    public static AudioAsset? Find(string id)
    {
        if (!AssetDB.TryGetAsset<AudioAsset>(KeyOf(id), out var asset))
        {
            GameLog.Exception(new InvalidOperationException(Missing(id)));
        }

        return asset;
    }

    /// <summary>Null, and logged as an error, when there is no such piece of music.</summary>
    public static AudioAsset? FindTrack(string id)
    {
        if (!AssetDB.TryGetAsset<AudioAsset>(KeyOf(id), out var asset))
        {
            GameLog.Error(Missing(id));
        }

        return asset;
    }

    private static string Missing(string id) => $"Cannot find audio asset with id {KeyOf(id)}";
}

/// <summary>One variant of a sound. Only its clip is played: the volume and priority are the sound's own.</summary>
public sealed record SfxData(AudioClip clip, float volume = 1, int priority = AudioSource.DefaultPriority);

/// <summary>A sound that plays one of its variants at random.</summary>
public sealed class ExtendedAudioAsset : AudioAsset
{
    public SfxData[] data = [];

    public override AudioClip? Clip => data.Length == 0 ? null : data[GameRandom.Range(0, data.Length)].clip;
}
