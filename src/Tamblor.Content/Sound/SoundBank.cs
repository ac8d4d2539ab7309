using Tamblor.Client.Foundation;

namespace Tamblor.Content.Sound;

/// <summary>A sound effect. Every recipe comes out equally loud, so the volume alone sets its place in the mix.</summary>
internal sealed record SoundEntry(string Id, Recipe Recipe, float Volume = 1);

/// <summary>Every sound and tune of the game, and the mixer that they play through.</summary>
public static class SoundBank
{
    private const float MusicVolume = 0.55f;

    private static readonly Lazy<AudioAsset[]> All = new(() =>
    [
        .. from entry in Effects
           select new AudioAsset { id = entry.Id, clip = entry.Recipe.ToClip(entry.Id), volume = entry.Volume },
        .. from song in Songbook.All
           select new AudioAsset { id = song.Id, clip = song.ToClip(), volume = MusicVolume },
    ]);

    public static IReadOnlyList<AudioAsset> Assets => All.Value;

    private static SoundEntry[] Effects =>
        [.. InterfaceSounds.All, .. RewardSounds.All, .. MatchSounds.All, .. ArenaSounds.All, .. AbilitySounds.All];

    public static AudioAsset Get(string id) => All.Value.Single(asset => asset.id == id);

    public static AudioMixer CreateMixer()
    {
        var master = new AudioMixerGroup("Master");
        var effects = new AudioMixerGroup("SFX", master);
        var music = new AudioMixerGroup("BGM", master);
        return new AudioMixer(master, effects, music)
            .Expose(Audio.MasterVolume, decibels => master.Decibels = decibels)
            .Expose(Audio.SfxVolume, decibels => effects.Decibels = decibels)
            .Expose(Audio.BgmVolume, decibels => music.Decibels = decibels)
            .Expose(Audio.SfxPitch, pitch => effects.Pitch = pitch);
    }
}
