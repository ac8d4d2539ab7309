namespace Tamblor.Common.Runes.Effects;

/// <summary>Names an effect class by the keys with which a rune's effect text writes it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RuneEffectAttribute(params string[] keys) : Attribute
{
    public string[] Keys { get; } = keys;
}
