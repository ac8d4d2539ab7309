/*
 * Drives a character screen from global events and the lobby's answers. A preview request hands
 * the view a record and remembers it; later changes to the session's data look that character up
 * afresh and show it again, while cycling picks a neighbour among the enabled characters and takes
 * the same preview path. A successful upgrade is written into the session first, then announced
 * and shown, and last passed to OnUpgraded, where a subclass can add its effect.
 */
using Tamblor.Client.Rewards;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Collection;

/// <summary>Shows the character that a screen asks to preview, steps through the others, and books upgrades.</summary>
public abstract class AnimalDetailComponent<TView> : ViewComponent<TView> where TView : VARNELAnimalView
{
    private IUserSessionData session = null!;
    private UserAnimalData? lastData;
    /// <summary>
    /// Where cycling starts from; a preview sets it too, so the next step begins at the character
    /// shown.
    /// </summary>
    private Animal currentAnimal = Animal.Dovuv;

    protected override void OnCreatedView(TView createdView)
    {
        base.OnCreatedView(createdView);
        // Set before the subscriptions, since the handlers read the session and the view takes its
        // catalogue from it.
        session = UserSession.GetCurrent();
        view.SetSession(session);
        GlobalEvents.Sub(EventConstants.User.UPDATED, OnUserUpdated);
        GlobalEvents.Sub(EventConstants.Runes.UPDATED, OnRunesUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_ANIMALS, OnItemUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_RESOURCES, OnItemUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ANIMAL_CATALOG, OnAnimalCatalogUpdated);
        GlobalEvents.Sub<UserAnimalData>(EventConstants.Characters.PREVIEW, OnPreviewCharacter);
        LobbyConnection.Sub<UpgradeResponseDAO>(LobbyProtocol.UpgradeAnimal, OnAnimalUpgraded);
        LobbyConnection.Sub<ShopRecommendationDAO>(LobbyProtocol.RecommendProduct, OnShopRecommend);
        GlobalEvents.Sub(EventConstants.Characters.CYCLE_NEXT, () => CycleAnimal(1));
        GlobalEvents.Sub(EventConstants.Characters.CYCLE_PREVIOUS, () => CycleAnimal(-1));
    }

    private void OnPreviewCharacter(UserAnimalData data)
    {
        view.Display(data, session.CosmeticLoadout, openAutomatically: true);
        (lastData, currentAnimal) = (data, data.animal);
    }

    private void OnUserUpdated()
    {
        // Displaying with openAutomatically set can open the screen, so without this test a change
        // to the user could bring up a closed one.
        if (view.IsOpen)
        {
            Redisplay(openAutomatically: true);
        }
    }

    private void OnItemUpdated() => Redisplay(openAutomatically: false);

    private void Redisplay(bool openAutomatically)
    {
        if (lastData is not null && session.AnimalData.TryGet(lastData.animal, out var record))
        {
            view.Display(lastData = record, session.CosmeticLoadout, openAutomatically);
        }
    }

    private void OnRunesUpdated() => view.UpdateRunes();

    private void OnAnimalCatalogUpdated() => CloseView();

    private void OnShopRecommend(ShopRecommendationDAO _) => view.ResetSelectButton();

    // A lobby's catalogue opens with an entry for no character, so the round starts at the second.
    private void CycleAnimal(int offset)
    {
        var catalog = session.Domain<AnimalCatalogDomain>();
        var enabled = catalog.GetAnimals((animal, _) => catalog.GetStatus(animal) == AnimalStatus.Enabled).ToList();
        // With five enabled, stepping on from index 4 gives 5, which wraps to 1, and stepping back
        // from 1 gives 0, which wraps to 4. A current character missing from the list counts as
        // -1, so either direction lands on the last.
        var index = enabled.IndexOf(currentAnimal) + offset;
        index = index >= enabled.Count ? 1 : index <= 0 ? enabled.Count - 1 : index;

        // With one character or none the round can land beyond the list.
        if (index < 0 || index >= enabled.Count)
        {
            return;
        }

        // Moved on even when the session has no record for it, so the next step goes past that
        // character instead of trying it again.
        currentAnimal = enabled[index];
        if (session.AnimalData.TryGet(currentAnimal, out var record))
        {
            OnPreviewCharacter(record);
        }
    }

    private void OnAnimalUpgraded(UpgradeResponseDAO dao)
    {
        if (dao.LobbyResponseCode != LobbyResponseCode.OK)
        {
            Notice.Show(dao.LobbyResponseCode.GetDescription());
            return;
        }

        var record = session.AnimalData[dao.UpgradedAnimal];
        (record.experience, record.level) = ((ushort)dao.NewExp, dao.NewLevel);
        (record.nextExpToUpgrade, record.nextCoinsToUpgrade) = (dao.NextExpToUpgrade, dao.NextCoinsToUpgrade);
        // Coins are stored before the screen is shown, as AnimalView judges its upgrade button
        // against them.
        session.SetResource(ItemType.Coins, (int)dao.NewCoins);
        session.AnimalData[dao.UpgradedAnimal] = record;
        GlobalEvents.Fire(EventConstants.User.UPDATED_ANIMAL);
        view.Display(record, session.CosmeticLoadout, openAutomatically: true);
        if (dao.Rewards.Count > 0)
        {
            GlobalEvents.Fire(EventConstants.GameRewards.DISTRIBUTE_REQUEST, new GameRewardsData(dao.Rewards, 0, 0, 0));
        }

        // Comes after Display, which rewinds the animator and stops the sparkles and would cut
        // short an effect begun earlier.
        OnUpgraded();
    }

    protected virtual void OnUpgraded()
    {
    }
}

public sealed class VARNELAnimalViewComponent : AnimalDetailComponent<VARNELAnimalView>;

/// <summary>The tutorial lobby's character screen, which also celebrates an upgrade.</summary>
public sealed class AnimalViewComponent : AnimalDetailComponent<AnimalView>
{
    protected override void OnCreatedView(AnimalView createdView)
    {
        base.OnCreatedView(createdView);
        view.SetSeasonNumber(UserSession.GetCurrent().CurrentZephorPass.id);
    }

    protected override void OnUpgraded() => view.UpgradeEffect();
}
