using System.Reflection;

namespace Tamblor.Events;

// An index over the marked groups, for tools that list event names and refer to them by position.
[ConstantsEnumerator]
public static partial class EventConstants
{
    private static readonly OrderedDictionary<string, string> _constants = [];
    private static string[] _keys = [];

    /// <summary>Builds the index on first use and gives its keys, such as "Party/INVITE", with "None" first.</summary>
    public static string[] GetKeys()
    {
        if (_constants.Count == 0)
        {
            Generate();
        }

        return _keys;
    }

    public static string GetEvent(string key) => _constants[key];

    /// <summary>The position in <see cref="GetKeys"/> of the first constant with this event name, or 0.</summary>
    public static int GetEventIndex(string eventConstant)
    {
        string? key = _constants.FirstOrDefault(entry => entry.Value.Equals(eventConstant, StringComparison.OrdinalIgnoreCase)).Key;
        return key is null ? 0 : Math.Max(0, Array.FindIndex(_keys, other => other.Equals(key, StringComparison.OrdinalIgnoreCase)));
    }

    private static void Generate()
    {
        _constants.Clear();
        _constants["None"] = "";
        Type[] types = typeof(EventConstants).Module.GetTypes();
        foreach (Type holder in types.Where(type => type.IsDefined(typeof(ConstantsEnumeratorAttribute))))
        {
            string prefix = GetDeclaringTypesName(holder) + (holder == typeof(EventConstants) ? "" : holder.Name);
            foreach (FieldInfo field in holder.GetFields())
            {
                string key = string.IsNullOrWhiteSpace(prefix) ? field.Name : $"{prefix}/{field.Name}";
                _constants[key] = field.GetValue(null)?.ToString() ?? "";
            }
        }

        _keys = [.. _constants.Keys
            .OrderBy(key => !string.IsNullOrWhiteSpace(_constants[key]))
            .ThenBy(key => !key.Contains('/'))
            .ThenBy(key => key, StringComparer.Ordinal)];
    }

    // The classes around a holder, outermost first, each followed by "/"; none for a group of this class or a class of its own.
    private static string GetDeclaringTypesName(Type type)
    {
        if (type.DeclaringType is null || type.DeclaringType == typeof(EventConstants))
        {
            return "";
        }

        var path = new List<string>();
        for (Type? enclosing = type.DeclaringType; enclosing is not null; enclosing = enclosing.DeclaringType)
        {
            path.Insert(0, enclosing.Name + "/");
        }

        return string.Concat(path);
    }
}

/// <summary>Marks a group of <see cref="EventConstants"/> whose names the index lists.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConstantsEnumeratorAttribute : Attribute;
