/*
 * Checks the mastery overview and the popup that announces a mastered character. The overview is
 * first opened and toggled by clicks; then trophies and claims are written straight into the
 * session, which decides whom GetMasteredAnimal names and what the overview shows when displayed
 * again. The popup is filled by hand at the end, so its look does not depend on the lobby
 * announcing anyone.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class MasteryTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task Mastery_opens_on_its_explanation_and_a_mastered_character_is_announced_once(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var session = UserSession.GetCurrent();
            var overview = LobbyScene.Find<DadevOzoruMasteryPopup>();
            DadevOzoruMasteryPopupComponent.OpenOnInfo();
            game.WaitUntil(() => overview.IsOpen, 5, "the mastery overview");
            Assert.True(overview.infoGroup.SceneObject.ActiveSelf, "The overview did not open on the explanation");
            game.Wait(0.7);
            game.Screenshot($"mastery-info-{width}");

            // The same button that explains also leads back: the overview opened on the
            // explanation, so one click brings the list.
            game.Click("mastery-info");
            game.Wait(0.7);
            Assert.True(overview.masteryGroup.SceneObject.ActiveSelf, "The list did not come back");
            var rows = overview.claimList.GetRects();
            Assert.NotEmpty(rows);
            game.Screenshot($"mastery-{width}");
            game.Click("close");
            game.WaitUntil(() => !overview.IsOpen, 5, "the overview to close");

            // Two characters past the caps: the first in the session's order is announced, and the next one after it.
            var (amount, threshold) = AnimalMasteredPopupComponent.Worth(session.Domain<DadevOzoruMasteryUserDomain>().Data);
            Assert.True(amount > 0);
            var owned = session.AnimalData.Values.Where(data => data.isOwned).Take(2).ToList();
            // Trophies equal to the threshold already count as mastered; no character has to go
            // beyond it.
            owned.ForEach(data => data.trophies = threshold);
            Assert.Equal(owned[0].animal, AnimalMasteredPopupComponent.GetMasteredAnimal(session, threshold));
            // Stands in the session's claimed list as a byte. Once the first character is in it,
            // the search passes over that one and finds the second.
            session.ClaimedDadevOzoruAnimal.Add((byte)owned[0].animal);
            Assert.Equal(owned[1].animal, AnimalMasteredPopupComponent.GetMasteredAnimal(session, threshold));
            session.ClaimedDadevOzoruAnimal.Add((byte)owned[1].animal);
            // With both claimed and the threshold raised by one, nobody qualifies and the answer
            // is Animal.None. The sum is an int, hence the cast back to ushort.
            Assert.Equal(Animal.None, AnimalMasteredPopupComponent.GetMasteredAnimal(session, (ushort)(threshold + 1)));

            // The overview puts the claimed first, and counts the star points paid of all that its rows can pay.
            overview.Display(session);
            var shown = overview.claimList.GetRects().Select(rect => rect.SceneObject.Get<AnimalMasteryElement>()!).ToList();
            Assert.All(shown.Take(2), row => Assert.True(row.clearedGroup.ActiveSelf));
            // Paid over payable: with an amount of 5, two claimed and 30 rows, the text would be
            // 10/150.
            Assert.Equal($"{amount * session.ClaimedDadevOzoruAnimal.Count}/{amount * shown.Count}", overview.bbText.Text);

            var popup = LobbyScene.Find<AnimalMasteredPopup>();
            // The content is set before the view opens. Display shows the character it is given,
            // even though this one was marked as claimed above.
            popup.Display(amount, threshold, owned[0].animal, Rarity.Rare);
            View.Open<AnimalMasteredPopup>();
            game.WaitUntil(() => popup.IsOpen, 5, "the mastered popup");
            game.Wait(1.5);
            Assert.Equal($"+{amount}", popup.amountText.Text);
            game.Screenshot($"animal-mastered-{width}");
            game.Click("animal-mastered-okay");
            game.WaitUntil(() => !popup.IsOpen, 5, "the mastered popup to close");
        });
}
