namespace Tamblor.Engine;

/// <summary>Something that happens to the animated object when a clip passes <paramref name="Time"/> seconds.</summary>
public readonly record struct AnimationEvent(float Time, Action<SceneObject> Fire);

/// <summary>A motion of fixed length. <paramref name="sample"/> poses the player's object for a progress from 0 to 1.</summary>
public sealed class AnimationClip(string name, float length, Action<SceneObject, float> sample)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loops { get; init; }

    public AnimationEvent[] Events { get; init; } = [];

    public void Sample(SceneObject target, float seconds) => sample(target, Length > 0 ? Math.Clamp(seconds / Length, 0, 1) : 1);
}
