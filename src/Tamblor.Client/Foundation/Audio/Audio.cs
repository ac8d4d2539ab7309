namespace Tamblor.Client.Foundation;

/// <summary>Plays sound effects by id. A call gives no effect when the id is unknown or the audio module is not loaded.</summary>
public static partial class Audio
{
    /// <summary>The mixer's id in the asset database.</summary>
    public const string MixerId = "audio-mixer";

    // The mixer's parameters and the settings that drive them.
    public const string MasterVolume = "master-volume";
    public const string SfxVolume = "sfx-volume";
    public const string BgmVolume = "bgm-volume";
    public const string SfxPitch = "pitch";
    public const string MusicVolumeSetting = "music-volume";
    public const int FullVolume = 100;

    /// <summary>The audio module's own key for <see cref="LetPlayOut"/>, which no other part of the game listens to.</summary>
    internal const string ReleaseSfx = "audio-release-sfx";

    private const float Silence = 0.0001f;

    public static ISoundEffect? Play(string audioId, float pitch = 1)
    {
        var effect = Request(new(audioId));
        effect?.Pitch = pitch;
        return effect;
    }

    /// <summary>Restarts the sound if it is playing, instead of doubling it.</summary>
    public static ISoundEffect? PlayUnique(string audioId) => Request(new(audioId, unique: true));

    /// <summary>The caller owns the effect, may replay it, and must dispose it.</summary>
    public static ISoundEffect? PlayUnmanaged(string audioId) => Request(new(audioId, unmanaged: true));

    public static ISoundEffect? Play3D(string audioId, Vector3 position) => Request(new(audioId, position, spatial: true));

    public static ISoundEffect? Play3DFollow(string audioId, IAudioFollowable followable) =>
        Request(new(audioId, followable.NextPosition, followable, spatial: true));

    /// <summary>Hands an unmanaged effect back: it plays to its end and is then released like any other.</summary>
    public static void LetPlayOut(ISoundEffect effect) => GlobalEvents.Fire(ReleaseSfx, effect);

    /// <summary>Stops every effect but the unmanaged ones.</summary>
    public static void Stop() => GlobalEvents.Fire(EventConstants.Audio.STOP_SFX);

    public static void SetPitch(float pitch) => GlobalEvents.Fire(EventConstants.Audio.SET_PITCH, pitch);

    /// <summary>A volume from 0 to 1 in decibels, from -80 to 0.</summary>
    public static float GetAttenuation(float value) => 20 * MathF.Log10(Math.Clamp(value, Silence, 1));

    /// <summary>A volume setting, from 0 to 100, in decibels.</summary>
    public static float ToDecibels(int percent) => GetAttenuation(percent / (float)FullVolume);

    private static ISoundEffect? Request(SoundEffectPlaySettings settings) =>
        GlobalEvents.QueryValueWithParameter<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, settings);
}
