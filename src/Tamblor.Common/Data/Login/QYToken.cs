namespace Tamblor.Common.Data;

/// <summary>The proof of a signed-in e-mail account, in the form in which the lobby issues it. Never log one.</summary>
public struct QYToken(string email, string tokenId, long expirationDate) : ISerializableData
{
    public string email = email;
    public string tokenId = tokenId;
    public long expirationDate = expirationDate;

    public QYToken() : this("", "", 0)
    {
    }

    public readonly DateTime ExpirationDate => DateTime.FromBinary(expirationDate);

    /// <summary>Writes what a client presents: the token without its expiry.</summary>
    public readonly void WriteCredentials(IDataWriter writer)
    {
        writer.Put(email);
        writer.Put(tokenId);
    }

    public readonly void Serialize(IDataWriter writer)
    {
        WriteCredentials(writer);
        writer.Put(expirationDate);
    }

    public void Deserialize(IDataReader reader)
    {
        email = reader.GetStringOrEmpty();
        tokenId = reader.GetStringOrEmpty();
        expirationDate = reader.GetLongOrDefault();
    }
}
