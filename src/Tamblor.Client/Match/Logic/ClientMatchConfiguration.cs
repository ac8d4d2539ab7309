/*
 * Copies a match's variables into static fields that carry GameVarAttribute, pairing them by the
 * attribute's name. ImplInit collects those fields from the cached types and keeps them for later
 * calls. ApplyGameVarAttributes walks that list, while reflection and conversion are forwarded to
 * MatchConfiguration.
 */
using System.Reflection;
using Tamblor.Client.Reflection;

namespace Tamblor.Client.Match;

/// <summary>Writes a match's variables into the match constants, by the key that each constant carries.</summary>
public static class ClientMatchConfiguration
{
    private static (FieldInfo Field, GameVarAttribute Attribute)[]? fields;

    /// <summary>Finds the marked constants once, before the first scene.</summary>
    public static void ImplInit() =>
        fields =
        [
            .. AssemblyCache.GetAllTypes.SelectMany(GetFieldsWithGameVarAttribute).Select(field => (field, GetGameVarAttribute(field)!)),
        ];

    public static void ApplyGameVarAttributes(GameVars vars)
    {
        if (fields is null)
        {
            ImplInit();
        }

        foreach ((FieldInfo field, GameVarAttribute attribute) in fields!)
        {
            if (vars.TryGetFieldValue(attribute.Name, out object? value))
            {
                // The null target works for static fields alone. The cast unboxes, so the value
                // must be a boxed double; even a boxed int would throw InvalidCastException.
                field.SetValue(null, ConvertValue(field.FieldType, (double)value));
            }
        }
    }

    public static object ConvertValue(Type targetType, double value) => MatchConfiguration.ConvertValue(targetType, value);

    public static bool IsNumericType(Type type) => MatchConfiguration.IsNumericType(type);

    public static FieldInfo[] GetFieldsWithGameVarAttribute(Type type) => MatchConfiguration.GetFieldsWithGameVarAttribute(type);

    public static GameVarAttribute? GetGameVarAttribute(FieldInfo field) => MatchConfiguration.GetGameVarAttribute(field);
}
