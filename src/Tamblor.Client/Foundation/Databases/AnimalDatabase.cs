/*
 * Turns a character into asset GUIDs and asks AddressablesUtility for the assets behind them. Init
 * must run first: it copies the loaded database into static tables keyed by character, and the
 * static getters read those tables, not an instance. Results arrive as lease tokens, through a
 * callback or a task, and nothing here keeps or disposes them. The blank figure stands in for
 * Animal.None only in GetData; a picture of None needs an entry of its own.
 */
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

    public AssetReferenceAnimalData defaultAnimal;

    /// <summary>The figure shown for <see cref="Animal.None"/>.</summary>
    public required AssetReferenceAnimalData blankAnimal;
    public required AssetReferenceAnimalData[] animals;
    public required AnimalSpriteData[] animalSprites;

    private static readonly Dictionary<Animal, AssetReferenceAnimalData> animalData = [];
    private static readonly Dictionary<Animal, AnimalSpriteData> animalSpriteData = [];
    private static AssetReferenceAnimalData _defaultAnimalData;
    private static AssetReferenceAnimalData _blankAnimalData;

    /// <summary>Adds this database's entries to those of an earlier one; an entry of the same character is replaced.</summary>
    public static void Init()
    {
        var database = AssetDB.GetAsset<AnimalDatabase>(Key);
        (_defaultAnimalData, _blankAnimalData) = (database.defaultAnimal, database.blankAnimal);
        // Both tables are keyed by the character named inside each entry, so a character can have
        // a visual record without pictures, or the reverse.
        animalData.Merge(database.animals, entry => entry.animal);
        animalSpriteData.Merge(database.animalSprites, entry => entry.animal);
    }

    /// <summary>
    /// None is tested before the table is searched, so the blank figure wins even if the table
    /// lists None. Any other unlisted character throws here, before anything is requested, and the
    /// callback is not called.
    /// </summary>
    public static void GetData<TData>(Animal animal, Action<AddressablesToken<TData>> callback) where TData : class =>
        AddressablesUtility.GetAsset((animal == Animal.None ? _blankAnimalData : Find(animalData, animal)).data.AssetGUID, callback);

    public static void GetIcon(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(Find(animalSpriteData, animal).icon.AssetGUID, callback);

    public static void GetAbilityIcon(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(Find(animalSpriteData, animal).abilityIcon.AssetGUID, callback);

    public static void GetHalfBody(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(HalfBody(animal), callback);

    public static void GetFullBody(Animal animal, Action<AddressablesToken<Sprite>> callback) =>
        AddressablesUtility.GetAsset(FullBody(animal), callback);

    public static Task<AddressablesToken<Sprite>[]> GetAllHalfBodies() => GetCertainHalfBodiesAsync([.. animalSpriteData.Keys]);

    /// <summary>
    /// GUIDs are requested in the order of the array, and a character named twice is requested
    /// twice. The method is not async, so an unlisted character throws straight at the caller
    /// instead of failing the task.
    /// </summary>
    public static Task<AddressablesToken<Sprite>[]> GetCertainHalfBodiesAsync(Animal[] animals) =>
        AddressablesUtility.GetAssetsAsync<Sprite>([.. animals.Select(animal => animalSpriteData[animal].halfBody.AssetGUID)]);

    /// <summary>
    /// ToDictionary throws on a repeated key, so duplicates are dropped first: three entries naming
    /// two characters ask for two pictures.
    /// </summary>
    public static void GetCertainHalfBodies(Animal[] animals, Action<Dictionary<Animal, AddressablesToken<Sprite>>> callback) =>
        AddressablesUtility.GetAssets(animals.Distinct().ToDictionary(animal => animal, animal => animalSpriteData[animal].halfBody.AssetGUID), callback);

    public static void GetCertainFullBodies(Animal[] animals, Action<Dictionary<Animal, AddressablesToken<Sprite>>> callback) =>
        AddressablesUtility.GetAssets(animals.Distinct().ToDictionary(animal => animal, animal => animalSpriteData[animal].fullBody.AssetGUID), callback);

    public static async Task<Dictionary<Animal, AddressablesToken<Sprite>>> GetAllHalfBodiesAsDictionary()
    {
        // The keys are copied once, before the await, so the characters paired below are the ones
        // requested even if Init adds more meanwhile.
        Animal[] all = [.. animalSpriteData.Keys];
        // Zip pairs by position, so this relies on the tokens coming back in the order of the
        // request.
        return all.Zip(await GetCertainHalfBodiesAsync(all)).ToDictionary();
    }

    private static string HalfBody(Animal animal) => Find(animalSpriteData, animal).halfBody.AssetGUID;

    private static string FullBody(Animal animal) => Find(animalSpriteData, animal).fullBody.AssetGUID;

    /// <summary>
    /// Names the missing character in the exception, which the dictionary's own indexer would not
    /// tie to animal data.
    /// </summary>
    private static T Find<T>(Dictionary<Animal, T> table, Animal animal) =>
        table.TryGetValue(animal, out var entry) ? entry : throw new KeyNotFoundException($"Can't find Animal Data for {animal}");
}
