namespace Tamblor.Engine;

/// <summary>Plays one clip at a time on its object, with others queued behind it.</summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private readonly Queue<AnimationClip> queue = [];
    private int run;

    public ClipPlayer(params AnimationClip[] clips)
    {
        foreach (var clip in clips)
        {
            AddClip(clip);
        }
    }

    /// <summary>Starts whenever the player is enabled with nothing playing.</summary>
    public AnimationClip? AutoPlay { get; set; }

    public AnimationClip? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    /// <summary>Seconds into the current clip.</summary>
    public float Position { get; set; }

    /// <summary>The speed of the current clip; each clip starts with its own.</summary>
    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    public void AddClip(AnimationClip clip, string? name = null) => clips[name ?? clip.Name] = clip;

    public void RemoveClip(string name) => clips.Remove(name);

    public void Play(string name, float speed = 1) => Play(clips[name], speed);

    /// <summary>Starts the clip from its beginning, in place of whatever plays or waits.</summary>
    public void Play(AnimationClip clip, float speed = 1)
    {
        queue.Clear();
        Begin(clip, speed);
    }

    public void PlayQueued(string name) => PlayQueued(clips[name]);

    public void PlayQueued(AnimationClip clip)
    {
        if (IsPlaying)
        {
            queue.Enqueue(clip);
        }
        else
        {
            Begin(clip, 1);
        }
    }

    public void Stop()
    {
        queue.Clear();
        Current = null;
        run++;
    }

    protected override void WhenEnabled()
    {
        if (AutoPlay is not null && !IsPlaying)
        {
            Play(AutoPlay);
        }
    }

    protected override void WhenDisabled() => Stop();

    protected override void EachFrame()
    {
        if (Current is not { } clip)
        {
            return;
        }

        var from = Position;
        Position += (UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        var ended = Position >= clip.Length;
        clip.Sample(SceneObject, Position);
        if (!FireEvents(clip, from, ended ? float.PositiveInfinity : Position) || !ended)
        {
            return;
        }

        if (queue.TryDequeue(out var next))
        {
            Begin(next, 1);
        }
        else if (clip.Loops && clip.Length > 0)
        {
            Position %= clip.Length;
            clip.Sample(SceneObject, Position);
            FireEvents(clip, 0, Position);
        }
        else
        {
            Current = null;
        }
    }

    private void Begin(AnimationClip clip, float speed)
    {
        (Current, Speed, Position) = (clip, speed, 0);
        run++;
        clip.Sample(SceneObject, 0);
    }

    /// <summary>False when one of the events stopped or replaced the clip.</summary>
    private bool FireEvents(AnimationClip clip, float from, float until)
    {
        var startedIn = run;
        foreach (var (time, fire) in clip.Events)
        {
            if (run == startedIn && time >= from && time < until)
            {
                fire(SceneObject);
            }
        }

        return run == startedIn;
    }
}
