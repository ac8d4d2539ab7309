/*
 * Connects the static Audio calls, which arrive as global events, to a mixer and a pooled
 * SoundEffectPlayer. Loading finds the mixer, builds the player on its SFX group, and only then
 * registers the handlers and applies the stored volumes. From then on each late update moves
 * following sounds and puts finished sources back in the pool.
 */
namespace Tamblor.Client.Foundation;

/// <summary>Answers <see cref="Audio"/>: plays the sound effects, and sets their volume from the settings.</summary>
public sealed class AudioModule : Module
{
    private AudioMixer? mixer;
    private AudioMixerGroup? sfxGroup;
    private SoundEffectPlayer? sfxPlayer;

    protected override Task OnLoaded()
    {
        // Without a mixer sfxPlayer stays null and nothing is registered, which is how OnUnloaded
        // knows that it has nothing to undo.
        if (!AssetDB.TryGetAsset(Audio.MixerId, out mixer))
        {
            GameLog.Exception(new InvalidOperationException("Failed to get audio mixer"));
            return Task.CompletedTask;
        }

        sfxGroup = mixer.FindGroup("SFX");
        sfxPlayer = new SoundEffectPlayer(sfxGroup);
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, PlaySfx);
        GlobalEvents.Sub(EventConstants.Audio.STOP_SFX, Stop);
        GlobalEvents.Sub<ISoundEffect>(Audio.ReleaseSfx, sfxPlayer.Release);
        GlobalEvents.Sub<float>(EventConstants.Audio.SET_PITCH, SetPitch);
        Settings.Subscribe(Audio.MasterVolume, SetMasterVolume);
        Settings.Subscribe(Audio.SfxVolume, SetSfxVolume);
        SetMasterVolume(Settings.LoadInt(Audio.MasterVolume, Audio.FullVolume));
        SetSfxVolume(Settings.LoadInt(Audio.SfxVolume, Audio.FullVolume));

        GlobalEvents.Fire(EventConstants.Audio.LOADED);
        OrvekEvents.onLateUpdate += sfxPlayer.Update;
        GameLog.Warning("[Audio] Loaded");
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        if (sfxPlayer is not null)
        {
            OrvekEvents.onLateUpdate -= sfxPlayer.Update;
            Settings.Unsubscribe(Audio.MasterVolume, SetMasterVolume);
            Settings.Unsubscribe(Audio.SfxVolume, SetSfxVolume);
            sfxPlayer.Destroy();
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// An unknown id is reported by Find and gives null, so the caller gets no effect.
    /// </summary>
    private ISoundEffect? PlaySfx(SoundEffectPlaySettings settings) =>
        AudioAsset.Find(settings.audioId) is { } asset ? sfxPlayer?.Play(asset, settings) : null;

    /// <summary>
    /// 50 percent becomes 20 * log10(0.5), about -6 dB; 0 is first raised to 0.0001, which gives
    /// -80 dB instead of minus infinity.
    /// </summary>
    private void SetMasterVolume(int percent) => mixer?.SetFloat(Audio.MasterVolume, Audio.ToDecibels(percent));

    private void SetSfxVolume(int percent) => mixer?.SetFloat(Audio.SfxVolume, Audio.ToDecibels(percent));

    private void SetPitch(float value) => mixer?.SetFloat(Audio.SfxPitch, value);

    private void Stop() => sfxPlayer?.StopAll();
}
