namespace Tamblor.Client.Lobby;

/// <summary>Fields that many lobby messages share.</summary>
internal static class MessageReaderExtensions
{
    public static LobbyResponseCode GetResponseCode(this IDataReader reader) => (LobbyResponseCode)reader.GetByte();

    /// <summary>Custom games have a status of their own, in which 0 is success.</summary>
    public static bool GetCustomGameSuccess(this IDataReader reader) => reader.GetByte() == 0;

    public static Item[] GetItems(this IDataReader reader) => reader.GetArray(CountWidth.Byte, Item.Create);
}
