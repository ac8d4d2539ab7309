namespace Tamblor.Common.DataTypes;

/// <summary>A record that has a one-line text form.</summary>
public interface IStringSerializable
{
    string Serialize();

    void Deserialize(string arguments);
}
