using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamblor.Client.Foundation;

/// <summary>Items as JSON, for rewards that are kept until the player has seen them.</summary>
public static class ItemUtility
{
    private static readonly ItemReader Reader = new();

    public static string SerializeItem(Item item) => JsonConvert.SerializeObject(item);

    public static string SerializeItems(IEnumerable<Item> items) => JsonConvert.SerializeObject(items);

    public static Item? DeserializeItem(string json) => JsonConvert.DeserializeObject<Item>(json, Reader);

    public static Item[] DeserializeItems(string json) => JsonConvert.DeserializeObject<Item[]>(json, Reader) ?? [];

    /// <summary>Picks the class by the item's type code, so stored text can never name a class of its own.</summary>
    private sealed class ItemReader : JsonConverter<Item>
    {
        public override bool CanWrite => false;

        public override Item ReadJson(
            JsonReader reader, Type objectType, Item? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var members = JObject.Load(reader);
            var item = Item.Factory.CreateItemOfType(members[nameof(Item.type)]?.ToObject<ItemType>() ?? ItemType.None);
            serializer.Populate(members.CreateReader(), item);
            return item;
        }

        public override void WriteJson(JsonWriter writer, Item? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}
