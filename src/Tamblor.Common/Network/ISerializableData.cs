namespace Tamblor.Common.Network;

/// <summary>A record that writes and reads its fields in a fixed order, with no tags or lengths around them.</summary>
public interface ISerializableData
{
    void Serialize(IDataWriter writer);

    void Deserialize(IDataReader reader);
}
