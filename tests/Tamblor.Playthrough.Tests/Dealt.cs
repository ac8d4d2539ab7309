using System.Reflection;
using Xunit.Sdk;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// A class's cases run one after another, so cases that each take long are dealt out to several classes, which run side by side:
/// a theory written once in an abstract class takes this class's share of its cases, every <see cref="Parts"/>th from its
/// <see cref="PartAttribute"/> on.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DealtAttribute(string member, int parts) : DataAttribute
{
    public int Parts => parts;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod)
    {
        var part = testMethod.ReflectedType?.GetCustomAttribute<PartAttribute>()?.Number
            ?? throw new InvalidOperationException($"{testMethod.ReflectedType} says not which part it is.");
        var cases = testMethod.DeclaringType!.GetProperty(member, BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
            as IEnumerable<object[]> ?? throw new InvalidOperationException($"No cases called {member}.");
        return cases.Where((_, index) => index % parts == part);
    }
}

/// <summary>Which share of a <see cref="DealtAttribute"/> theory's cases this class takes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PartAttribute(int number) : Attribute
{
    public int Number => number;
}
