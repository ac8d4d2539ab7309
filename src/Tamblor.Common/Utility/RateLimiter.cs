namespace Tamblor.Common.Utility;

/// <summary>A limit of so many chat messages in so many seconds.</summary>
public sealed class RateLimiter : ISerializableData
{
    public byte rateOfMessages = 1;
    public byte perSeconds = 1;

    public RateLimiter()
    {
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(rateOfMessages);
        writer.Put(perSeconds);
    }

    public void Deserialize(IDataReader reader)
    {
        rateOfMessages = reader.GetByte();
        perSeconds = reader.GetByte();
    }
}
