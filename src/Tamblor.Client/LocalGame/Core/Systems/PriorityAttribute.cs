using System.Reflection;

namespace Tamblor.Client.LocalGame;

/// <summary>A system's place among those of one contract, such as <see cref="IUpdateable"/>. Higher runs first; default 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PriorityAttribute(Type type, int value) : Attribute
{
    public Type Type { get; } = type;

    public int Value { get; } = value;

    /// <summary>The systems that implement a contract, highest priority first and equal ones in the order given.</summary>
    internal static T[] Order<T>(IEnumerable<IGameSystem> systems)
        where T : class =>
        [.. systems.OfType<T>().OrderByDescending(system => ValueOf(system.GetType(), typeof(T)))];

    private static int ValueOf(Type system, Type contract) =>
        system.GetCustomAttribute<PriorityAttribute>() is { } priority && priority.Type == contract ? priority.Value : 0;
}
