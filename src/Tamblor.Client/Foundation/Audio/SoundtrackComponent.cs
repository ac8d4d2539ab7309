/*
 * Finds the mixer, builds the player and, after a short delay, subscribes to the soundtrack events
 * and the frame update. A direct request clears the queue and replaces the music, while PlayNext
 * adds to the queue, which Update draws on once neither source is playing. Looping and the queue
 * work together: a looping source never ends, so Loop must be off while an id is waiting.
 */
namespace Tamblor.Client.Foundation;

/// <summary>Answers <see cref="Soundtrack"/>: plays the music, follows it with what is queued, and sets its volume.</summary>
public sealed class SoundtrackComponent : BaseComponent
{
    private const int FinishingMilliseconds = 100;

    private readonly Queue<string> queue = [];
    private AudioMixer? mixer;
    /// <summary>
    /// Set only once the mixer is found. The handlers that use it are subscribed after that.
    /// </summary>
    private SoundtrackPlayer player = null!;

    protected override void OnLoaded()
    {
        // The music starts before the client's resources load, so it registers the fixed assets itself.
        AssetReferenceDB.Init();
        if (!AssetDB.TryGetAsset(Audio.MixerId, out mixer))
        {
            // The game goes on in silence rather than wait for music that cannot come.
            GameLog.Error("Failed to get audio mixer");
            // Calls the base directly because the override below is empty; without this the load
            // would never be reported as done.
            base.OnDoneLoading();
            return;
        }

        SetBgmVolume(Settings.LoadInt(Audio.MusicVolumeSetting, Audio.FullVolume));
        player = new SoundtrackPlayer(mixer.FindGroup("BGM"));
        FinishLoading().CatchExceptions();
    }

    // The system's load waits until the music answers.
    protected override void OnDoneLoading()
    {
    }

    protected override void OnUnloaded()
    {
        // No mixer means that OnLoaded gave up before it made a player, so there is nothing to
        // undo.
        if (mixer is not null)
        {
            OrvekEvents.onUpdate -= Update;
            Settings.Unsubscribe(Audio.MusicVolumeSetting, SetBgmVolume);
            player.Destroy();
        }
    }

    private async Task FinishLoading()
    {
        await Time.Delay(FinishingMilliseconds);
        Settings.Subscribe(Audio.MusicVolumeSetting, SetBgmVolume);
        GlobalEvents.Sub<string>(Soundtrack.PLAY, OnPlay);
        GlobalEvents.Sub<(AudioClip? Clip, float Volume)>(Soundtrack.PLAY_CLIP, request => OnPlay(request.Clip, request.Volume));
        GlobalEvents.Sub<(string Id, float Time)>(Soundtrack.PLAY_FADE, request => PlayFade(request.Id, request.Time));
        GlobalEvents.Sub<float>(Soundtrack.FADE_OUT, FadeOut);
        GlobalEvents.Sub<string>(Soundtrack.PLAY_NEXT, PlayNext);
        GlobalEvents.Sub<float>(Soundtrack.CHANGE_PITCH, ChangePitch);
        GlobalEvents.Sub(Soundtrack.CLEAR_NEXT, ClearNext);
        GlobalEvents.Sub(Soundtrack.STOP, Stop);
        OrvekEvents.onUpdate += Update;
        base.OnDoneLoading();
    }

    private void Update()
    {
        if (player.IsPlaying)
        {
            return;
        }

        if (queue.TryDequeue(out var id))
        {
            Play(id);
        }
        else
        {
            // Starts the current source again with the clip it already has. After Stop or a
            // finished fade-out its volume is 0, so it runs unheard.
            player.Play();
        }
    }

    private void Play(string soundtrackId)
    {
        // An id without a track starts nothing. If it came from the queue it is already removed,
        // so the next update moves on to the id behind it.
        if (AudioAsset.FindTrack(soundtrackId) is { } track)
        {
            Play(track.Clip, track.volume);
        }
    }

    // The last track of the queue loops; one with more to follow plays once.
    private void Play(AudioClip? clip, float volume)
    {
        // The count is taken after the dequeue: with two ids waiting, the first starts with one
        // left and plays once, and the second starts with none left and loops.
        player.Loop = queue.Count == 0;
        player.Play(clip, volume);
    }

    private void OnPlay(string id)
    {
        queue.Clear();
        Play(id);
    }

    private void OnPlay(AudioClip? clip, float volume)
    {
        queue.Clear();
        Play(clip, volume);
    }

    private void PlayFade(string id, float time)
    {
        GameLog.Warning($"PLAYING FADE SOUNDTRACK {id}");
        if (AudioAsset.FindTrack(id) is { } track)
        {
            // Called only once the track is found, so an unknown id leaves the queue alone. It
            // also turns looping back on, which the player's PlayFade does not do.
            ClearNext();
            player.PlayFade(track.Clip, track.volume, time);
        }
    }

    private void PlayNext(string id)
    {
        GameLog.Warning($"QUEUEING SOUNDTRACK {id}");
        queue.Enqueue(id);
        // Lets the current track end; otherwise IsPlaying would stay true and Update would never
        // reach the queue.
        player.Loop = false;
    }

    private void ClearNext()
    {
        queue.Clear();
        player.Loop = true;
    }

    private void FadeOut(float time) => player.FadeOut(time);

    private void ChangePitch(float value)
    {
        GameLog.Warning("CHANGING SOUNDTRACK SPEED");
        // Lasts until another track begins, which sets its source's pitch back to 1.
        player.ChangePitch(value);
    }

    private void Stop()
    {
        GameLog.Warning("STOPPING SOUNDTRACK");
        player.Stop();
    }

    private void SetBgmVolume(int percent) => mixer?.SetFloat(Audio.BgmVolume, Audio.ToDecibels(percent));
}
