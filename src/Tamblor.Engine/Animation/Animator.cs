using System.Collections.Concurrent;

namespace Tamblor.Engine;

/// <summary>Poses a model from an animator's parameters. It keeps its own state, so each animator needs its own.</summary>
public interface IAnimatorController
{
    /// <param name="animator">Holds the parameters.</param>
    /// <param name="deltaTime">Seconds since the last pose, already multiplied by the animator's speed.</param>
    void Pose(Animator animator, float deltaTime);

    /// <summary>Goes back to the state that the controller starts in.</summary>
    void Restart()
    {
    }

    /// <summary>Seconds that one play of the motion now shown lasts, or 0 for one that has no end.</summary>
    float CurrentClipLength => 0;
}

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A parameter that a controller reads, as a tool lists it.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type);

/// <summary>A controller that can say which parameters it reads.</summary>
public interface IAnimatorParameters
{
    IReadOnlyList<AnimatorParameter> Parameters { get; }
}

/// <summary>Named parameters that game code sets and a controller turns into poses, late in each frame.</summary>
public sealed class Animator : Behaviour
{
    private static readonly ConcurrentDictionary<int, string> namesById = [];

    private readonly Dictionary<string, float> values = [];
    private readonly HashSet<string> triggers = [];

    public IAnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>The 32-bit id of a parameter's name, the same in every run, for the calls that take an id in place of the name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the name's characters.
        var hash = 2166136261;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619;
        }

        var id = unchecked((int)hash);
        var known = namesById.GetOrAdd(id, name);
        return known == name ? id : throw new InvalidOperationException($"\"{name}\" and \"{known}\" have the same parameter id.");
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public void SetBool(int id, bool value) => SetBool(NameOf(id), value);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => values[name] = value;

    public void SetInteger(int id, int value) => SetInteger(NameOf(id), value);

    public float GetFloat(string name, float fallback = 0) => values.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value) => values[name] = value;

    public void SetFloat(int id, float value) => SetFloat(NameOf(id), value);

    public void SetTrigger(string name) => triggers.Add(name);

    public void SetTrigger(int id) => SetTrigger(NameOf(id));

    /// <summary>For the controller: whether the trigger was set, which it then no longer is.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Forgets every parameter and trigger, and puts the controller back where it starts.</summary>
    public void Rebind()
    {
        values.Clear();
        triggers.Clear();
        Controller?.Restart();
    }

    /// <summary>Seconds that one play of the motion now shown lasts; 0 without a controller or for one that is held.</summary>
    public float CurrentClipLength => Controller?.CurrentClipLength ?? 0;

    /// <summary>Poses the model now, as a still needs before its picture is taken.</summary>
    public void Advance(float deltaTime) => Controller?.Pose(this, deltaTime * Speed);

    protected override void EachLateFrame() => Advance(UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private static string NameOf(int id) =>
        namesById.TryGetValue(id, out var name) ? name : throw new KeyNotFoundException($"No parameter has the id {id}.");
}
