using System.Reflection;

namespace Tamblor.Events;

// An index over the marked groups, for tools that list event names and refer to them by position.
public static partial class EventConstants
{
    private static readonly OrderedDictionary<string, string> Constants = [];
    private static string[] keys = [];

    /// <summary>Builds the index on first use and gives its keys, such as "Party/INVITE", with "None" first.</summary>
    public static string[] GetKeys()
    {
        if (Constants.Count == 0)
        {
            Generate();
        }

        return keys;
    }

    public static string GetEvent(string key) => Constants[key];

    /// <summary>The position in <see cref="GetKeys"/> of the first constant with this event name, or 0.</summary>
    public static int GetEventIndex(string eventConstant)
    {
        string? key = Constants.FirstOrDefault(entry => entry.Value.Equals(eventConstant, StringComparison.OrdinalIgnoreCase)).Key;
        return key is null ? 0 : Array.IndexOf(keys, key);
    }

    private static void Generate()
    {
        Constants["None"] = "";
        foreach (Type group in typeof(EventConstants).GetNestedTypes().Where(type => type.IsDefined(typeof(ConstantsEnumeratorAttribute))))
        {
            foreach (FieldInfo field in group.GetFields())
            {
                Constants[$"{group.Name}/{field.Name}"] = (string)field.GetRawConstantValue()!;
            }
        }

        keys = [.. Constants.Keys.OrderBy(key => Constants[key].Length > 0).ThenBy(key => key, StringComparer.Ordinal)];
    }
}

/// <summary>Marks a group of <see cref="EventConstants"/> whose names the index lists.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConstantsEnumeratorAttribute : Attribute;
