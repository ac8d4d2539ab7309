/*
 * Lets a record save and load itself by key without knowing the store behind it. The record's
 * Write hands each field to a Set overload, and its Read fetches the field with a getter. Nothing
 * here ties the two together, so they must agree on both key and type.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A keyed document in a server's store.</summary>
public interface IDocument
{
    /// <summary>
    /// Types without an overload of their own bind here, a list of bytes among them. A bare literal
    /// 5 binds to the int overload, so a byte field needs an argument typed as a byte.
    /// </summary>
    void Set<T>(string key, T value);

    void Set(string key, byte value);

    void Set(string key, sbyte value);

    void Set(string key, bool value);

    void Set(string key, short value);

    void Set(string key, ushort value);

    void Set(string key, int value);

    void Set(string key, uint value);

    void Set(string key, long value);

    void Set(string key, ulong value);

    void Set(string key, float value);

    void Set(string key, double value);

    void Set(string key, string value);

    void Set(string key, DateTime value);

    void Set(string key, HashSet<ushort> value);

    void Set(string key, List<ushort> value);

    T Get<T>(string key);

    byte GetByte(string key);

    sbyte GetSByte(string key);

    bool GetBool(string key);

    short GetShort(string key);

    ushort GetUShort(string key);

    int GetInt(string key);

    uint GetUInt(string key);

    long GetLong(string key);

    ulong GetULong(string key);

    float GetFloat(string key);

    double GetDouble(string key);

    string GetString(string key);

    DateTime GetDateTime(string key);

    HashSet<ushort> GetUShortSet(string key);

    List<ushort> GetUShortList(string key);

    HashSet<byte> GetByteSet(string key);

    List<byte> GetByteList(string key);

    IDocument GetDocument(string key);
}

/// <summary>A record that keeps its fields in a document, each under its own key.</summary>
public interface IDocumentable
{
    void Read(IDocument document);

    void Write(IDocument document);
}
