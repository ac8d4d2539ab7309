using System.Reflection;

namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>A system's place among those of one contract, such as <see cref="IUpdateable"/>. Higher runs first; default 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class Priority : Attribute
{
    public Priority(Type type, int value) => (Type, Value) = (type, value);

    /// <summary>A value for no contract in particular, which therefore orders none of them.</summary>
    public Priority(int value) => Value = value;

    public Type? Type { get; }

    public int Value { get; }

    public bool IsExplicit => Type is not null;

    /// <summary>The systems that implement a contract, highest priority first and equal ones in the order given.</summary>
    internal static T[] Order<T>(IEnumerable<IGameSystem> systems)
        where T : class =>
        [.. systems.OfType<T>().OrderByDescending(system => ValueOf(system.GetType(), typeof(T)))];

    private static int ValueOf(Type system, Type contract) =>
        system.GetCustomAttribute<Priority>() is { } priority && priority.Type == contract ? priority.Value : 0;
}
