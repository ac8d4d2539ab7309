/*
 * Carries four cosmetic ids as one value with two serial forms: four ushorts in the order outfit,
 * hat, weapon, bomb, and a text of the same ids joined by ~. The text is read back by wrapping it
 * in a RedisDataReader and running the same field reads, so both forms must keep one order.
 */
using System.Globalization;

namespace Tamblor.Common.DataTypes;

/// <summary>The cosmetic worn in each slot; id 0 is the default of its slot.</summary>
public record struct Loadout : ISerializableData, IStringSerializable
{
    public ushort outfit;
    public ushort hat;
    public ushort weapon;
    public ushort bomb;

    public Loadout(ushort outfit, ushort hat, ushort weapon, ushort bomb)
    {
        this.outfit = outfit;
        this.hat = hat;
        this.weapon = weapon;
        this.bomb = bomb;
    }

    public static Loadout Default => default;

    public static bool IsDefault(ushort id) => id == 0;

    public override readonly string ToString() => $"outfit: {outfit}, hat: {hat}, weapon: {weapon}, bomb: {bomb}, ";

    /// <summary>
    /// Ids 5, 0, 12 and 3 give 5~0~12~3; the invariant culture keeps the digits the same on every
    /// machine.
    /// </summary>
    public readonly string Serialize() => string.Create(CultureInfo.InvariantCulture, $"{outfit}~{hat}~{weapon}~{bomb}");

    public void Deserialize(string arguments) => Deserialize(new RedisDataReader(arguments));

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(outfit);
        writer.Put(hat);
        writer.Put(weapon);
        writer.Put(bomb);
    }

    public void Deserialize(IDataReader reader)
    {
        outfit = reader.GetUShort();
        hat = reader.GetUShort();
        weapon = reader.GetUShort();
        bomb = reader.GetUShort();
    }
}
