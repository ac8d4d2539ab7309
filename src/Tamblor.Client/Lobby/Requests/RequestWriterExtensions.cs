/*
 * Turns the writer's Put calls into expressions that hand back the same writer, so a request can
 * be built in one chain. The compiler picks the overload by the argument's static type, which
 * thereby sets the field's width: a bare 5 is an int and takes four bytes, while (byte)5 takes
 * one. An enum does not convert to a number by itself, hence the casts in the builders.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Chains the fields of a request, so that a builder reads like its layout.</summary>
internal static class RequestWriterExtensions
{
    public static NetworkDataWriter With(this NetworkDataWriter writer, bool value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, byte value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, short value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, ushort value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, int value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, ulong value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, string? value) => Chain(writer, w => w.Put(value));

    public static NetworkDataWriter With(this NetworkDataWriter writer, ISerializableData value) => Chain(writer, w => w.Put(value));

    /// <summary>
    /// Nothing is copied: put writes into the writer passed in, and that same object is returned.
    /// </summary>
    private static NetworkDataWriter Chain(NetworkDataWriter writer, Action<NetworkDataWriter> put)
    {
        put(writer);
        return writer;
    }
}
