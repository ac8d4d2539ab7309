/*
 * Sends each music request as a global event, with its arguments as the payload, so that callers
 * need no reference to the player. SoundtrackComponent subscribes to all of these names, and a
 * payload changed here must change in its subscription too. A request fired before that component
 * has subscribed finds none of its handlers.
 */
namespace Tamblor.Client.Foundation;

/// <summary>Controls the background music from anywhere, through the bus. Times are in unscaled seconds.</summary>
public static class Soundtrack
{
    public const string PLAY = "soundtrack-play";
    public const string PLAY_CLIP = "soundtrack-play-clip";
    public const string PLAY_NEXT = "soundtrack-play-next";
    public const string PLAY_FADE = "soundtrack-play-fade";
    public const string CLEAR_NEXT = "soundtrack-clear-next";
    public const string FADE_OUT = "soundtrack-fade-out";
    public const string CHANGE_PITCH = "soundtrack-change-speed";
    public const string STOP = "soundtrack-stop";

    public static void Play(string id) => GlobalEvents.Fire(PLAY, id);

    public static void Play(AudioClip? clip, float volume) => GlobalEvents.Fire(PLAY_CLIP, (clip, volume));

    public static void PlayFade(string id, float time) => GlobalEvents.Fire(PLAY_FADE, (id, time));

    /// <summary>
    /// The queue is left as it is, so a track queued earlier starts once the fade has ended.
    /// </summary>
    public static void FadeOut(float time) => GlobalEvents.Fire(FADE_OUT, time);

    /// <summary>Lets the current track reach its end, then plays this one.</summary>
    public static void PlayNext(string id) => GlobalEvents.Fire(PLAY_NEXT, id);

    public static void ChangePitch(float value) => GlobalEvents.Fire(CHANGE_PITCH, value);

    public static void ClearNext() => GlobalEvents.Fire(CLEAR_NEXT);

    public static void Stop() => GlobalEvents.Fire(STOP);
}
