namespace Tamblor.Client.Foundation;

/// <summary>Points at the visual record of one character.</summary>
public readonly record struct AssetReferenceAnimalData(Animal animal, AssetReference data);

/// <summary>Points at the four pictures of one character.</summary>
public sealed class AnimalSpriteData
{
    public required Animal animal;
    public required AssetReference icon;
    public required AssetReference abilityIcon;
    public required AssetReference fullBody;
    public required AssetReference halfBody;
}

/// <summary>Leases each character's visual record and pictures.</summary>
public sealed class AnimalDatabase
{
    public const string Key = "character-database";

    /// <summary>The figure shown for <see cref="Animal.None"/>.</summary>
    public required AssetReference blankAnimal;
    public required AssetReferenceAnimalData[] animals;
    public required AnimalSpriteData[] animalSprites;

    private static readonly Dictionary<Animal, AssetReference> DataByAnimal = [];
    private static readonly Dictionary<Animal, AnimalSpriteData> SpritesByAnimal = [];

    /// <summary>Adds this database's entries to those of an earlier one; an entry of the same character is replaced.</summary>
    public static void Init()
    {
        var database = AssetDB.GetAsset<AnimalDatabase>(Key);
        DataByAnimal.Merge(database.animals, entry => entry.animal, entry => entry.data);
        DataByAnimal[Animal.None] = database.blankAnimal;
        SpritesByAnimal.Merge(database.animalSprites, entry => entry.animal);
    }

    public static void GetData<TData>(Animal animal, Action<AddressablesToken<TData>> callback) where TData : class =>
        AddressablesUtility.GetAsset(Find(DataByAnimal, animal).AssetGUID, callback);

    public static void GetIcon(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(Find(SpritesByAnimal, animal).icon.AssetGUID, callback);

    public static void GetAbilityIcon(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(Find(SpritesByAnimal, animal).abilityIcon.AssetGUID, callback);

    public static void GetHalfBody(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(HalfBody(animal), callback);

    public static void GetFullBody(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(FullBody(animal), callback);

    public static Task<AddressablesToken<Sprite>[]> GetAllHalfBodies() => GetCertainHalfBodiesAsync([.. SpritesByAnimal.Keys]);

    public static Task<AddressablesToken<Sprite>[]> GetCertainHalfBodiesAsync(Animal[] animals) =>
        AddressablesUtility.GetAssetsAsync<Sprite>([.. animals.Select(HalfBody)]);

    public static void GetCertainHalfBodies(Animal[] animals, Action<Dictionary<Animal, AddressablesToken<Sprite>>> callback) =>
        AddressablesUtility.GetAssets(animals.Distinct().ToDictionary(animal => animal, HalfBody), callback);

    public static void GetCertainFullBodies(Animal[] animals, Action<Dictionary<Animal, AddressablesToken<Sprite>>> callback) =>
        AddressablesUtility.GetAssets(animals.Distinct().ToDictionary(animal => animal, FullBody), callback);

    public static async Task<Dictionary<Animal, AddressablesToken<Sprite>>> GetAllHalfBodiesAsDictionary()
    {
        Animal[] all = [.. SpritesByAnimal.Keys];
        return all.Zip(await GetCertainHalfBodiesAsync(all)).ToDictionary();
    }

    private static string HalfBody(Animal animal) => Find(SpritesByAnimal, animal).halfBody.AssetGUID;

    private static string FullBody(Animal animal) => Find(SpritesByAnimal, animal).fullBody.AssetGUID;

    private static T Find<T>(Dictionary<Animal, T> table, Animal animal) =>
        table.TryGetValue(animal, out var entry) ? entry : throw new KeyNotFoundException($"Can't find Animal Data for {animal}");
}
