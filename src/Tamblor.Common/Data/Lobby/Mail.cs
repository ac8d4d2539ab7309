/*
 * Holds one mailbox message and turns it into wire data and back. Serialize and Deserialize must
 * handle the same fields in the same order, because Serialize writes no field names that a reader
 * could match on.
 */
namespace Tamblor.Common.Data;

/// <summary>A message in the user's mailbox, with the rewards attached to it.</summary>
public sealed class Mail : ISerializableData
{
    public string Id { get; set; } = "";

    public string Sender { get; set; } = "";

    public string Message { get; set; } = "";

    public DateTime Date { get; set; }

    public Item[] Items { get; set; } = [];

    public bool Read { get; set; }

    /// <summary>Whether the attached items were claimed.</summary>
    public bool Handled { get; set; }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(Id);
        writer.Put(Sender);
        writer.Put(Message);
        writer.PutDateTime(Date);
        // The count goes in one byte, so a mail can carry at most 255 items over the wire.
        writer.PutList(CountWidth.Byte, Items);
        writer.Put(Read);
        writer.Put(Handled);
    }

    public void Deserialize(IDataReader reader)
    {
        Id = reader.GetString();
        Sender = reader.GetString();
        Message = reader.GetString();
        Date = reader.GetDateTime();
        Items = reader.GetArray(CountWidth.Byte, Item.Create);
        Read = reader.GetBool();
        Handled = reader.GetBool();
    }
}
