using System.Globalization;
using System.Text;

namespace Tamblor.Common.Network;

/// <summary>Writes a record as one text for a key-value store: its values in order, separated by "~".</summary>
public sealed class RedisDataWriter : IDataWriter
{
    internal const char Separator = '~';

    private readonly StringBuilder stringBuilder = new();

    public void Put(bool value) => Put(value ? "1" : "0");

    public void Put(char value) => Put(value.ToString());

    public void Put(byte value) => PutNumber(value);

    public void Put(sbyte value) => PutNumber(value);

    public void Put(short value) => PutNumber(value);

    public void Put(ushort value) => PutNumber(value);

    public void Put(int value) => PutNumber(value);

    public void Put(uint value) => PutNumber(value);

    public void Put(long value) => PutNumber(value);

    public void Put(ulong value) => PutNumber(value);

    public void Put(float value) => PutNumber(value, "G7");

    public void Put(double value) => PutNumber(value, "G15");

    public void Put(string? value)
    {
        // The form has no escapes, so a separator inside a value would shift every field after it.
        if (value is not null && value.Contains(Separator))
        {
            throw new ArgumentException($"A stored value cannot contain '{Separator}'.", nameof(value));
        }

        stringBuilder.Append(value).Append(Separator);
    }

    public void Put<T>(T obj) where T : ISerializableData => obj.Serialize(this);

    public override string ToString() => stringBuilder.ToString().TrimEnd(Separator);

    private void PutNumber(IFormattable value, string? format = null) => Put(value.ToString(format, CultureInfo.InvariantCulture));
}
