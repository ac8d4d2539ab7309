namespace Tamblor.Common.Network;

/// <summary>Takes the fields of a record one by one. Lists and maps are in <see cref="DataWriterExtensions"/>.</summary>
public interface IDataWriter
{
    void Put(byte value);

    void Put(sbyte value);

    void Put(bool value);

    void Put(char value);

    void Put(short value);

    void Put(ushort value);

    void Put(int value);

    void Put(uint value);

    void Put(long value);

    void Put(ulong value);

    void Put(float value);

    void Put(double value);

    void Put(string? value);

    void Put<T>(T obj) where T : ISerializableData;
}
