namespace Tamblor.Common.Items;

/// <summary>
/// Anything that a player can be granted. Currencies are plain items, and the other kinds derive from this class. Items are equal
/// when they are of the same kind, whatever they hold. Read one with <see cref="Create(IDataReader)"/>.
/// </summary>
public class Item(ItemType type, ushort quantity) : ISerializableData, IDocumentable, IEquatable<Item>
{
    private const int HashFactor = 397;

    public ItemType type = type;
    public ushort quantity = quantity;

    public Item() : this(ItemType.None, 0)
    {
    }

    public static Item Coins(ushort quantity) => new(ItemType.Coins, quantity);

    public static Item Gems(ushort quantity) => new(ItemType.Gems, quantity);

    public static Item Tokens(ushort quantity) => new(ItemType.Tokens, quantity);

    public static Item TokenDoublers(ushort quantity) => new(ItemType.TokenDoublers, quantity);

    public static Item StarPoints(ushort quantity) => new(ItemType.StarPoints, quantity);

    public static Item NoAds() => new(ItemType.NoAds, 1);

    public static Item BonusEnergy() => new(ItemType.BonusEnergy, 1);

    public static AnimalItem Animal(Animal animal, byte starQuality) => new(animal, starQuality);

    public static AnimalPackItem AnimalPack(Animal animal, byte starQuality) => new(animal, starQuality);

    public static RandomRarityAnimalItem RandomRarityAnimal(byte starQuality) => new(starQuality);

    public static SalvagedAnimalItem SalvagedAnimal(Animal animal, byte ownedStarQuality, byte receivedStarQuality,
        uint dadevOzoruReward) => new(animal, ownedStarQuality, receivedStarQuality, dadevOzoruReward);

    public static RandomCosmeticPartItem RandomCosmeticPart(Rarity rarity, CosmeticType cosmeticType) => new(rarity, cosmeticType);

    public static GameModeItem GameMode(GameMode gameMode) => new(gameMode);

    public static FeatureItem Feature(Feature feature) => new(feature);

    public static ExperienceItem Experience(Animal animal, ushort quantity) => new(animal, quantity);

    /// <summary>Experience for a character of the player's choice.</summary>
    public static ExperienceItem ExperiencePicker(ushort quantity) => new(DataTypes.Animal.None, quantity);

    /// <summary>Reads an item of any kind. A code that this build does not know gives a plain item with that code.</summary>
    public static Item Create(IDataReader reader) => Create(reader, 0);

    public static Item Create(IDocument document)
    {
        var item = OfType((ItemType)document.GetByte("type"));
        item.Read(document);
        return item;
    }

    private protected static Item Create(IDataReader reader, int depth)
    {
        var item = OfType((ItemType)reader.GetByteOrDefault());
        item.Deserialize(reader, depth);
        return item;
    }

    /// <summary>The factory's item for the code, carrying that code: a plain item's code comes only from the data.</summary>
    private static Item OfType(ItemType type)
    {
        var item = Factory.CreateItemOfType(type);
        item.type = type;
        return item;
    }

    public bool IsResource() => type is >= ItemType.Coins and <= ItemType.StarPoints;

    /// <summary>A new item like this one. The kinds that grant a single thing come back with a quantity of 1.</summary>
    public virtual Item Copy() => new(type, quantity);

    public bool Equals(Item? other) => other?.type == type;

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((Item)obj);

    public override int GetHashCode() => (int)type;

    /// <summary>The type code with the fields folded in, the same in every process, so that sets of items list alike everywhere.</summary>
    protected static int Hash(ItemType type, params ReadOnlySpan<uint> fields)
    {
        int hash = (int)type;
        foreach (uint field in fields)
        {
            hash = unchecked(hash * HashFactor) ^ (int)field;
        }

        return hash;
    }

    public virtual void Serialize(IDataWriter writer)
    {
        writer.Put((byte)type);
        writer.Put(quantity);
    }

    /// <summary>Reads what follows the type code, which <see cref="Create(IDataReader)"/> has consumed.</summary>
    public virtual void Deserialize(IDataReader reader) => quantity = reader.GetUShort();

    /// <summary>Reads an item that lies inside <paramref name="depth"/> chests.</summary>
    private protected virtual void Deserialize(IDataReader reader, int depth) => Deserialize(reader);

    public virtual void Write(IDocument document)
    {
        document.Set("type", (byte)type);
        document.Set("quantity", quantity);
    }

    public virtual void Read(IDocument document) => quantity = document.GetUShort("quantity");

    /// <summary>Knows the class of each type code. The caller sets the code of a plain item, which is built with none.</summary>
    public static class Factory
    {
        public static Item CreateItemOfType(ItemType type) => type switch
        {
            ItemType.Animal => new AnimalItem(),
            ItemType.AnimalPack => new AnimalPackItem(),
            ItemType.Chest => new ChestItem(),
            ItemType.Cosmetic => new CosmeticItem(),
            ItemType.CosmeticPartPack => new CosmeticPartPackItem(),
            ItemType.CosmeticSet => new CosmeticSetItem(),
            ItemType.Emoji => new EmojiItem(),
            ItemType.EmojiPack => new EmojiPackItem(),
            ItemType.Experience => new ExperienceItem(),
            ItemType.Feature => new FeatureItem(),
            ItemType.GameMode => new GameModeItem(),
            ItemType.RandomAnimal => new RandomAnimalItem(),
            ItemType.RandomCosmetic => new RandomCosmeticItem(),
            ItemType.RandomCosmeticPart => new RandomCosmeticPartItem(),
            ItemType.RandomRarityAnimal => new RandomRarityAnimalItem(),
            ItemType.Rune => new RuneItem(),
            ItemType.RunePack => new RunePackItem(),
            ItemType.SalvagedAnimal => new SalvagedAnimalItem(),
            ItemType.SalvagedCosmeticPart => new SalvagedCosmeticPartItem(),
            ItemType.SalvagedRune => new SalvagedRuneItem(),
            ItemType.ZephorPass => new ZephorPassItem(),
            ItemType.ZephorPassTier => new ZephorPassTierItem(),
            _ => new Item(),
        };
    }
}
