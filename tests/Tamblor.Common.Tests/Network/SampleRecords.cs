/*
 * Builds sample records by reflection for the tests that run over all types. Create starts a fresh
 * instance, whose Record, Value and Collection call one another until each nested type is filled,
 * drawing numbers from one shared counter. Read does the reverse and picks the way in which a type
 * is read back. Since the counter starts afresh, a type gets the same values on each run.
 */
using System.Collections;
using System.Reflection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Common.Tests;

/// <summary>Finds every record of the library and builds one with a different value in each field and entries in each list.</summary>
internal sealed class SampleRecords
{
    private const int EntriesPerList = 2;

    private byte next;

    public static IEnumerable<Type> Types => typeof(ISerializableData).Assembly.GetExportedTypes()
        .Where(type => type.IsAssignableTo(typeof(ISerializableData)) && !type.IsAbstract);

    public static ISerializableData Create(Type type) => (ISerializableData)new SampleRecords().Record(type);

    public static ISerializableData Read(Type type, IDataReader reader)
    {
        // For these families the bytes themselves name the concrete class, so the factory must
        // read them; other records are created empty and filled by Deserialize.
        if (type.IsAssignableTo(typeof(Item)))
        {
            return Item.Create(reader);
        }

        if (type.IsAssignableTo(typeof(ProductContents)))
        {
            return ProductContents.Create(reader);
        }

        var record = (ISerializableData)Activator.CreateInstance(type)!;
        record.Deserialize(reader);
        return record;
    }

    private object Record(Type type)
    {
        if (type == typeof(Item) || type == typeof(ProductContents))
        {
            return type == typeof(Item) ? Item.Coins(Next()) : ProductContents.Gems(Next());
        }

        if (type == typeof(Map))
        {
            return MapTests.Filled(3, 2);
        }

        // Takes the public constructor with the fewest parameters. A struct may declare none, and
        // then Activator makes its default value.
        var constructor = type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length);
        object record = constructor?.Invoke([.. constructor.GetParameters().Select(parameter => Value(parameter.ParameterType))])
            ?? Activator.CreateInstance(type)!;
        // Reflection also reaches private and readonly fields, but not private fields of a base
        // class, which keep what the constructor gave them.
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Type codes stay as the constructor set them, since they choose the class that reads the record back.
            if (field.FieldType != typeof(ItemType) && field.FieldType != typeof(ElementType)
                && field.DeclaringType != typeof(ProductContents))
            {
                field.SetValue(record, Value(field.FieldType));
            }
        }

        return record;
    }

    /// <summary>
    /// The order of the arms matters: enums, strings and DateTime are also IConvertible, so the
    /// general arm must come after them. The "é" takes two UTF-8 bytes, which exposes a length
    /// counted in characters.
    /// </summary>
    private object Value(Type type) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, Next()),
        _ when type == typeof(string) => $"é{Next()}",
        _ when type == typeof(UserTag) => new UserTag($"Ann#{Next()}"),
        _ when type == typeof(DateTime) => DateTime.UnixEpoch.AddDays(Next()),
        _ when type == typeof(IPrice) => Next() % 2 == 0 ? new RealPrice("gems", Next()) : VirtualPrice.Gems(Next(), Next()),
        _ when type == typeof(MapObject) => new MapObject(Next()),
        _ when type.IsAssignableTo(typeof(IConvertible)) => Convert.ChangeType(Next(), type),
        _ when type.IsAssignableTo(typeof(IEnumerable)) => Collection(type),
        _ => Record(type),
    };

    private object Collection(Type type)
    {
        if (type.GetGenericArguments() is [var key, var value])
        {
            var map = (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type)!;
            // Loops on the map's count, not a fixed number of rounds, because a repeated key
            // replaces an entry without adding one.
            while (map.Count < EntriesPerList)
            {
                map[Value(key)] = Value(value);
            }

            return map;
        }

        var element = type.GetElementType() ?? type.GetGenericArguments()[0];
        var entries = Array.CreateInstance(element, EntriesPerList);
        for (int i = 0; i < entries.Length; i++)
        {
            entries.SetValue(Value(element), i);
        }

        // An array serves directly for array and list interface types; other collections are built
        // from it. The brackets pass it as one constructor argument, not as a list of arguments.
        return type.IsInstanceOfType(entries) ? entries : Activator.CreateInstance(type, [entries])!;
    }

    /// <summary>
    /// Cycles through 1 to 120 and back to 1. It never gives 0, which would look like an unset
    /// field, and it fits an sbyte.
    /// </summary>
    private byte Next() => next = (byte)(next % 120 + 1);
}
