using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Foundation;

/// <summary>Items as JSON, for rewards that are kept until the player has seen them.</summary>
public static class ItemUtility
{
    private static readonly ItemClasses Classes = new();

    private static readonly JsonSerializerSettings Writing = new()
    {
        TypeNameHandling = TypeNameHandling.Objects,
        SerializationBinder = Classes,
    };

    private static readonly ItemReader Reader = new();

    public static string SerializeItem(Item item) => JsonConvert.SerializeObject(item, Writing);

    public static string SerializeItems(IEnumerable<Item> items) => JsonConvert.SerializeObject(items, Writing);

    public static Item? DeserializeItem(string json) => JsonConvert.DeserializeObject<Item>(json, Reader);

    public static Item[] DeserializeItems(string json) => JsonConvert.DeserializeObject<Item[]>(json, Reader) ?? [];

    /// <summary>
    /// Each object names its class in "$type". Only item classes are honoured; any other name, or none, gives the
    /// class of the item's type code, so stored text can never make a class of its own choosing.
    /// </summary>
    private sealed class ItemReader : JsonConverter<Item>
    {
        public override bool CanWrite => false;

        public override Item ReadJson(
            JsonReader reader, Type objectType, Item? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var members = JObject.Load(reader);
            var item = Classes.ItemClass(members["$type"]?.ToString()) is { } named
                ? (Item)Activator.CreateInstance(named)!
                : Item.Factory.CreateItemOfType(members[nameof(Item.type)]?.ToObject<ItemType>() ?? ItemType.None);
            serializer.Populate(members.CreateReader(), item);
            return item;
        }

        public override void WriteJson(JsonWriter writer, Item? value, JsonSerializer serializer) => throw new NotSupportedException();
    }

    /// <summary>Names classes by full name and assembly, and reads back only the item classes with a constructor of no arguments.</summary>
    private sealed class ItemClasses : DefaultSerializationBinder
    {
        public Type? ItemClass(string? name)
        {
            if (name is null || name.Split(',', 2) is not [var typeName, var assemblyName])
            {
                return null;
            }

            var type = typeof(Item).Assembly.GetName().Name == assemblyName.Trim() ? typeof(Item).Assembly.GetType(typeName.Trim()) : null;
            return type is { IsAbstract: false } && typeof(Item).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null
                ? type
                : null;
        }
    }
}
