/*
 * Turns one table row per character into the data, portraits and bored habits that the client
 * loads. Register is the entry point: it registers the templates, the wardrobe and the overlays,
 * then builds one AnimalDatabase whose entries are references with a factory, so no figure is
 * modelled yet. DataKey ties the parts together, since Data files an animal under it and the
 * portraits, NamedPictures and SculptAhead ask for the animal by the same key. Asking the catalog
 * for the database is what starts SculptAhead, which prepares the meshes in the background.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;

namespace Tamblor.Content.Characters;

/// <summary>The cast: which animal each character is, what it does when bored, and the move that it is pictured in.</summary>
public static class CharacterContent
{
    /// <summary>
    /// One row makes both an animal entry and its pictures. The Move given here is used for the
    /// ability icon only; what a character does in a match is chosen by CharacterPoser from the
    /// animator's parameters.
    /// </summary>
    private static readonly Role[] Cast =
    [
        new(Animal.Dovuv, Woodland.Fox, Habit.Box, Motions.Brandish),
        new(Animal.Rarez, Woodland.Rabbit, Habit.Hop, AbilityMotions.Leap),
        new(Animal.Bjorn, Woodland.Bear, Habit.LookAround, AbilityMotions.Roar),
        new(Animal.Chunkey, Jungle.Monkey, Habit.Box, AbilityMotions.Uppercut),
        new(Animal.Paw, Farmyard.Cat, Habit.LookAround, AbilityMotions.Pounce),
        new(Animal.Vivi, Plains.Kangaroo, Habit.Hop, Motions.WindUp),
        new(Animal.Fangs, Woodland.Wolf, Habit.LookAround, Motions.Brandish),
        new(Animal.Snoozey, Plains.Koala, Habit.Doze, AbilityMotions.Nap),
        new(Animal.Popper, Woodland.Squirrel, Habit.Hop, AbilityMotions.Glide),
        new(Animal.Gruff, Farmyard.Goat, Habit.Box, AbilityMotions.Ram),
        new(Animal.Rey, Plains.Lion, Habit.LookAround, AbilityMotions.Slash),
        new(Animal.Kong, Jungle.Gorilla, Habit.Box, AbilityMotions.Roar),
        new(Animal.Pon, Woodland.Raccoon, Habit.LookAround, AbilityMotions.Heave),
        new(Animal.Iggy, Jungle.Chameleon, Habit.LookAround, AbilityMotions.Lunge),
        new(Animal.Konnie, Jungle.Panda, Habit.Dance, AbilityMotions.Blow),
        new(Animal.Truffy, Farmyard.Pig, Habit.Dance, AbilityMotions.BellyFlop),
        new(Animal.Hamsto, Farmyard.Hamster, Habit.Hop, AbilityMotions.Rev),
        new(Animal.Brie, Farmyard.Mouse, Habit.LookAround, AbilityMotions.Tinker),
        new(Animal.Giro, Plains.Giraffe, Habit.LookAround, AbilityMotions.Graze),
        new(Animal.Pinja, Polar.Penguin, Habit.Box, Motions.Brandish),
        new(Animal.Blimpy, Farmyard.Unicorn, Habit.Dance, AbilityMotions.Meditate),
        new(Animal.Slowy, Jungle.Sloth, Habit.Doze, AbilityMotions.Sprout),
        new(Animal.Clawz, Jungle.Tiger, Habit.Box, AbilityMotions.Slash),
        new(Animal.Polaris, Polar.Walrus, Habit.Doze, AbilityMotions.Roar),
        new(Animal.Volter, Woodland.Eagle, Habit.LookAround, AbilityMotions.Leap),
        new(Animal.Lullaby, Farmyard.Sheep, Habit.Dance, AbilityMotions.Sing),
        new(Animal.Quaker, Plains.Rhino, Habit.Hop, AbilityMotions.Slam),
        new(Animal.Zappy, Woodland.Hedgehog, Habit.Hop, AbilityMotions.Lunge),
        new(Animal.Hitz, Jungle.Crocodile, Habit.Dance, Motions.WindUp),
    ];

    /// <summary>
    /// Kept out of Cast, so it gets neither portraits nor a place in SculptAhead. Its data still
    /// has a key like the others, "characters/None".
    /// </summary>
    private static readonly Role Blank = new(Animal.None, Dummy, Habit.None, Motions.Stance);

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<Character>(() => CharacterTemplates.Character(out _), Character.TemplateKey);
        AssetCatalog.RegisterTemplate<PlayerWeaponCharge>(CharacterTemplates.WeaponCharge, Character.WeaponChargeKey);
        Wardrobe.Register();
        PlayerOverlays.Register();

        // Both lists are projected from Cast in the same order, so an index names the same animal
        // in animals and in animalSprites. The references must be made before SculptAhead runs,
        // because it requires the animals by the keys given here.
        var database = new AnimalDatabase
        {
            blankAnimal = Data(Blank),
            animals = [.. Cast.Select(Data)],
            animalSprites = [.. Cast.Select(Pictures)],
        };
        // The factory closes over the one database built above, so it hands back that same
        // instance whenever it runs.
        AssetCatalog.Register(AnimalDatabase.Key, () =>
        {
            SculptAhead();
            return database;
        });
    }

    /// <summary>
    /// Rarez's experience, in the shop and as a reward, is shown on a picture of the whole of it: photographed from its model like
    /// every portrait, it is the very bunny of its card.
    /// </summary>
    internal static IEnumerable<SpriteAsset> NamedPictures()
    {
        // One portrait serves both names. The animal is passed as a function, so its data is not
        // required while this list is being made.
        var portrait = Portraits.FullBody(() => AssetCatalog.Require<AnimalData>(DataKey(Animal.Rarez)));
        return [new(ExperienceRewardScreen.SpecialPortrait, portrait), new(GenericShopProduct.SpecialExperienceSprite, portrait)];
    }

    /// <summary>
    /// The enum's name becomes part of the key, so Animal.Rarez gives "characters/Rarez". Renaming
    /// an enum member therefore changes the keys of its data and of its four pictures.
    /// </summary>
    internal static string DataKey(Animal animal) => $"characters/{animal}";

    /// <summary>Makes the meshes on another thread while the game boots, so that no menu or match has to stop for them.</summary>
    private static void SculptAhead()
    {
        // Without a graphics device, nothing is prepared ahead of time.
        if (Engine.Graphics.Device is not null)
        {
            // ToList makes the catalog lookups happen here, on the calling thread. Left lazy, the
            // query would run them inside the task, and again for each pass over it.
            var animals = Cast.Select(role => AssetCatalog.Require<AnimalData>(DataKey(role.Animal))).ToList();
            Task.Run(() =>
            {
                // The close-up meshes of the whole cast come before any of the others, because the
                // two passes run one after the other on the same task.
                animals.ForEach(animal => animal.Prepare(closeUp: true));
                animals.ForEach(animal => animal.Prepare(closeUp: false));
            }).Forget();
        }
    }

    /// <summary>
    /// The figure is built and converted only when the factory runs, which is why Role keeps its
    /// Model as a function and not as a finished Figure.
    /// </summary>
    private static AssetReferenceAnimalData Data(Role role) =>
        new(role.Animal, AssetReference.To(DataKey(role.Animal), () => role.Model().ToData(role.Animal, role.Habit)));

    /// <summary>
    /// Each picture has a key made of the animal's own and a suffix, such as "characters/Paw-icon",
    /// so the suffixes must differ from one another.
    /// </summary>
    private static AnimalSpriteData Pictures(Role role)
    {
        const float HeightOfTheMove = 0.2f;
        var key = DataKey(role.Animal);
        // The two body portraits are handed Model uncalled, while Picture resolves the data itself
        // and passes the result on.
        return new()
        {
            animal = role.Animal,
            icon = Picture("icon", Portraits.Icon),
            abilityIcon = Picture("ability", data => Portraits.InAction(data, role.Move, HeightOfTheMove)),
            fullBody = AssetReference.To($"{key}-full", () => Portraits.FullBody(Model)),
            halfBody = AssetReference.To($"{key}-half", () => Portraits.HalfBody(Model)),
        };

        // The box domain leases every droppable character's portraits at the login, long before most are shown.
        AnimalData Model() => AssetCatalog.Require<AnimalData>(key);

        // Loads the animal's data as soon as the picture is made, and then lets the given function
        // photograph it. It suits the icons, whose functions take the data and not a way to get
        // it.
        AssetReference Picture(string name, Func<AnimalData, Sprite> take) =>
            AssetReference.To($"{key}-{name}", () => take(AssetCatalog.Require<AnimalData>(key)));
    }

    /// <summary>A tailor's dummy, which shows off cosmetics and stands in for a character yet to be met.</summary>
    private static Figure Dummy() => new(0xC3CCE6, 0xDFE5F5)
    {
        Face = new() { Iris = 0x6F7CA8, Brows = false, Smile = Smile.Plain, MouthPitch = -24, MouthSize = 0.4f },
    };

    /// <summary>
    /// Model is called anew for each conversion, so nothing that is done to one Figure carries over
    /// to the next.
    /// </summary>
    private sealed record Role(Animal Animal, Func<Figure> Model, Habit Habit, Motion Move);
}
