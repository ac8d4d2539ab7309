/*
 * Checks the two popups about mastered characters: one announces a character that reached 500
 * trophies, the other lists all of them with what was paid. The constructor prepares content,
 * language and four characters, and each test loads its component through a small system and finds
 * the popup in the scene. Claimed characters are kept as bytes in User.ClaimedDadevOzoruAnimal,
 * which both popups depend on.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shell;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Rewards;

public sealed class MasteryTests : LobbyTest
{
    private static readonly Animal[] Order = [Animal.Dovuv, Animal.Kong, Animal.Rarez, Animal.Bjorn];

    public MasteryTests()
    {
        Tamblor.Content.GameContent.Register();
        AssetDirectory.Fill();
        LocalizationUtility.Init();
        AnimalDatabase.Init();
        LogIn(snapshot =>
        {
            snapshot.DadevOzoruMasteryData = new(300, 200, 2.5f);
            // Only Kong and Bjorn are at 500 or more; Kong sits exactly on the limit, which counts
            // as reached.
            snapshot.AnimalData =
            [
                new(Animal.Dovuv) { trophies = 120 },
                new(Animal.Kong) { trophies = 500 },
                new(Animal.Rarez) { trophies = 250 },
                new(Animal.Bjorn) { trophies = 640 },
            ];
        });
        User.Domain<AnimalCatalogDomain>().SetCatalog(new()
        {
            entries = Order.ToDictionary(animal => animal, animal => new AnimalCatalogEntry(
                AnimalStatus.Enabled, animal == Animal.Bjorn ? Rarity.Epic : Rarity.Rare, AnimalArchetypes.Balanced, AbilityType.Whirlwind, "")),
        });
    }

    [Fact]
    public void Three_seconds_after_the_lobby_loads_the_first_mastered_character_is_announced_and_marked_once()
    {
        // Read in the order of the user's own collection, so the test does not assume which of the
        // two mastered characters comes first.
        var unpaid = User.AnimalData.Values.Where(data => data.trophies >= 500).Select(data => data.animal).ToList();
        Load(new AnimalMasteredPopupComponent());
        var popup = Scene.Find<AnimalMasteredPopup>(includeInactive: true)!;

        // Load has already advanced 0.1 seconds, so this reaches 2.8 and the next step 3.1, either
        // side of the three seconds.
        Host.Advance(2.7);
        Assert.False(popup.IsOpen);
        Assert.Empty(User.ClaimedDadevOzoruAnimal);
        Host.Advance(0.3);
        Assert.True(popup.IsOpen);
        // The character is marked as claimed when the popup opens, not before, as the empty list
        // above shows.
        Assert.Equal([(byte)unpaid[0]], User.ClaimedDadevOzoruAnimal);
        Assert.Equal("+80", popup.amountText.Text);
        Assert.StartsWith("Your character passed 500 trophies", popup.youReceiveText.LocalizedText);

        // The next lobby load announces the second one, and the one after that nothing.
        Assert.Equal(unpaid[1], AnimalMasteredPopupComponent.GetMasteredAnimal(User, 500));
        // The second character is marked by hand to stand for the next announcement; with both
        // claimed the search returns Animal.None.
        User.ClaimedDadevOzoruAnimal.Add((byte)unpaid[1]);
        Assert.Equal(Animal.None, AnimalMasteredPopupComponent.GetMasteredAnimal(User, 500));
    }

    [Fact]
    public void The_overview_puts_the_paid_first_then_the_owned_by_trophies_and_counts_what_mastery_paid_of_all_it_can()
    {
        // Kong has the trophies but is not owned, so it must come last, behind Rarez with only
        // 250.
        User.AnimalData[Animal.Kong].isOwned = false;
        // Dovuv counts as paid with only 120 trophies, which shows that the claim, not the trophy
        // count, puts it first.
        User.ClaimedDadevOzoruAnimal.Add((byte)Animal.Dovuv);
        Load(new DadevOzoruMasteryPopupComponent());
        var overview = Scene.Find<DadevOzoruMasteryPopup>(includeInactive: true)!;

        var rows = overview.claimList.GetRects().Select(rect => rect.SceneObject.Get<AnimalMasteryElement>()!).ToList();
        Assert.Equal(
            ["120/500", "640/500", "250/500", "500/500"], rows.Select(row => row.trophyText.Text));
        Assert.Equal("80/320", overview.bbText.Text);
        (bool Cleared, float Fill, float Alpha)[] expected = [(true, 0.24f, 1), (true, 1, 1), (false, 0.5f, 1), (true, 1, 0.4f)];
        // Fill is trophies over 500, capped at 1: 120 gives 0.24 and 640 gives 1. Rarez alone is
        // not cleared, being neither paid nor at 500, and the unowned Kong is faded to 0.4.
        Assert.Equal(expected, rows.Select(row => (row.clearedGroup.ActiveSelf, row.trophyFill.FillAmount, row.activeText.Color.A)));
        // Each row shows either its cleared group or its trophy group, never both or neither.
        Assert.All(rows, row => Assert.NotEqual(row.clearedGroup.ActiveSelf, row.trophyGroup.ActiveSelf));
    }

    /// <summary>
    /// Loads the component the way the game does, through a system, then runs a moment so that its
    /// popup exists before the test looks for it.
    /// </summary>
    private void Load(BaseComponent component)
    {
        _ = new OneComponentSystem(component).Load();
        Host.Advance(0.1);
    }

    private sealed class OneComponentSystem : ComponentSystem
    {
        public OneComponentSystem(BaseComponent component) => components = [component];
    }
}
