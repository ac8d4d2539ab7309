/*
 * Shop contents for characters, their experience and rune packs. Each class lets the base write
 * the type byte and quantity, then adds its own fields in the order in which
 * ProductContents.Create reads them back, so a change to one Serialize needs the same change
 * there.
 */
namespace Tamblor.Common.Shop;

/// <summary>A character at a star quality.</summary>
public sealed class AnimalProductContents(Animal animal, byte starQuality) : ProductContents(ProductContentsType.Animal, 1)
{
    public Animal animal = animal;
    public byte starQuality = starQuality;

    /// <summary>
    /// Gives the default character and 0 stars, yet a quantity of 1, which the base call fixes.
    /// </summary>
    public AnimalProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // Character before stars: both are single bytes, so a swapped order would still read, with
        // the values exchanged.
        writer.Put((byte)animal);
        writer.Put(starQuality);
    }
}

/// <summary>Experience points for a character.</summary>
public sealed class ExperienceProductContents(Animal animal, ushort quantity) : ProductContents(ProductContentsType.Experience, quantity)
{
    public Animal animal = animal;

    public ExperienceProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // The points themselves are the quantity that the base has already written.
        writer.Put((byte)animal);
    }
}

/// <summary>Random characters of a rarity.</summary>
public sealed class RandomAnimalProductContents(Rarity rarity, byte starQuality, ushort quantity)
    : ProductContents(ProductContentsType.RandomAnimal, quantity)
{
    public Rarity rarity = rarity;
    public byte starQuality = starQuality;

    public RandomAnimalProductContents() : this(default, default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)rarity);
        writer.Put(starQuality);
    }
}

/// <summary>Packs that hold a rune.</summary>
public sealed class RunePackProductContents(Rune rune, ushort quantity) : ProductContents(ProductContentsType.RunePack, quantity)
{
    public Rune rune = rune;

    public RunePackProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(rune);
    }
}

/// <summary>Random characters of any rarity.</summary>
public sealed class RandomRarityAnimalProductContents(byte starQuality, ushort quantity)
    : ProductContents(ProductContentsType.RandomRarityAnimal, quantity)
{
    public byte starQuality = starQuality;

    public RandomRarityAnimalProductContents() : this(default, default)
    {
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // No rarity byte is sent, so 3 characters at 2 stars go out as 20, 3, 2.
        writer.Put(starQuality);
    }
}
