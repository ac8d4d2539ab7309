/*
 * Wraps a BoxGeneratorConfigUpdate and leaves both writing and reading to it, having no other
 * field.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The configuration update that carries the drop rules of boxes.</summary>
public sealed class DroppableAnimalsConfig : ISerializableData
{
    public BoxGeneratorConfigUpdate excludesData = new();

    public DroppableAnimalsConfig()
    {
    }

    public DroppableAnimalsConfig(BoxGeneratorConfigUpdate excludesData)
    {
        this.excludesData = excludesData;
    }

    public void Serialize(IDataWriter writer) => writer.Put(excludesData);

    /// <summary>
    /// Assigns the object that the reader returns instead of reading into the present one.
    /// </summary>
    public void Deserialize(IDataReader reader) => excludesData = reader.Get<BoxGeneratorConfigUpdate>();
}
