/*
 * Draws every animal's pictures and two cosmetic sets onto sheets and saves them as images. The
 * local Show function asks for one kind of picture per animal through a callback, waits for all of
 * them and then saves; the wardrobe sheet reads its pictures directly.
 */
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class CastTests
{
    private static readonly Animal[] Cast = [.. Enum.GetValues<Animal>().Where(animal => animal != Animal.None)];

    [Fact]
    public Task Every_character_and_cosmetic_has_its_pictures() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        Sheet.LoadDatabases();

        Show("characters", AnimalDatabase.GetFullBody);
        Show("characters-half", AnimalDatabase.GetHalfBody);
        Show("characters-icons", AnimalDatabase.GetIcon);
        Show("characters-abilities", AnimalDatabase.GetAbilityIcon);

        // Five by two fits exactly: one set render plus four item types for each of two ids.
        var wardrobe = new Sheet(5, 2);
        foreach (var id in (ushort[])[0, 199])
        {
            wardrobe.Add($"Set {id}", SetOf(id).render);
            foreach (var type in (CosmeticType[])[CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb])
            {
                wardrobe.Add($"{type}", CosmeticThumbnailDatabase.Get(id, type)!);
            }
        }

        wardrobe.Save(game, "characters-cosmetics");

        void Show(string name, Action<Animal, Action<AddressablesToken<Sprite>>> lease)
        {
            var sheet = new Sheet(8, 4);
            var shown = 0;
            foreach (var animal in Cast)
            {
                lease(animal, token =>
                {
                    sheet.Add($"{animal}", token.item);
                    // Counted inside the callback, so the sheet is saved only once every animal
                    // has delivered, whether at once or some frames later.
                    shown++;
                });
            }

            game.WaitUntil(() => shown == Cast.Length);
            sheet.Save(game, name);
        }
    });

    /// <summary>
    /// A missing set fails the test with its id in the message.
    /// </summary>
    private static CosmeticSetData SetOf(ushort id) =>
        CosmeticSetDatabase.TryGet(id, out var set) ? set : throw new KeyNotFoundException($"No set {id}");
}
