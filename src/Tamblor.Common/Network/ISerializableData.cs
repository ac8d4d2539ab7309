namespace Tamblor.Common.Network;

/// <summary>A record that writes and reads its fields in a fixed order, with no tags or lengths around them.</summary>
public interface ISerializableData
{
    void Serialize(IDataWriter writer);

    void Deserialize(IDataReader reader);
}

/// <summary>A record that has a one-line text form.</summary>
public interface IStringSerializable
{
    string Serialize();

    void Deserialize(string arguments);
}
