using System.Reflection;
using Xunit.Sdk;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// A class's cases run one after another, so cases that each take long are dealt out to several classes, which run side by side:
/// a theory written once in an abstract class takes this class's share of its cases, every <see cref="Shares"/>th from its
/// <see cref="ShareAttribute"/> on.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DealtAttribute(string member, int shares) : DataAttribute
{
    public int Shares => shares;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod)
    {
        var share = testMethod.ReflectedType?.GetCustomAttribute<ShareAttribute>()?.Number
            ?? throw new InvalidOperationException($"{testMethod.ReflectedType} says not which share it is.");
        var cases = testMethod.DeclaringType!.GetProperty(member, BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
            as IEnumerable<object[]> ?? throw new InvalidOperationException($"No cases called {member}.");
        return cases.Where((_, index) => index % shares == share);
    }
}

/// <summary>Which share of a <see cref="DealtAttribute"/> theory's cases this class takes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShareAttribute(int number) : Attribute
{
    public int Number => number;
}
