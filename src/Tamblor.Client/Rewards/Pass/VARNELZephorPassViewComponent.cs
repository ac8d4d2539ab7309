/*
 * Drives the pass screen from the session's data: creation reads both seasons, works out a status,
 * shows the current season and then subscribes to the events and server answers that drive the
 * rest. A claim passes from OnClaim or OnClaimEndReward through Send into a queue, and
 * OnServerResponse takes it out, books it on the season it was sent for and redraws. The cached
 * status describes the current season even while the previous one is shown. Publish therefore has
 * to run after progress changes and before the view is handed that status.
 */
using System.Globalization;
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The season pass's controller: publishes the player's place in it, turns the screen's claims into requests, books the answers
/// and hands what each gives to the reward flow. Claims are answered in the order sent, so each answer is booked as its own.
/// </summary>
public sealed class VARNELZephorPassViewComponent : ViewComponent<VARNELZephorPassView>
{
    /// <summary>
    /// Marks a claim as the end reward's: OnServerResponse compares the claim's tier with it to
    /// spend keys instead of marking a tier as claimed, so no ordinary claim may carry 255.
    /// </summary>
    private const byte EndRewardTier = 255;

    private IUserSessionData session = null!;
    private ZephorPassData current = new();
    private ZephorPassData? previous;
    private ZephorPassStatus currentStatus = new();
    /// <summary>
    /// Picks the season that claims and redraws apply to. ShowCurrent sets it back to true, so a
    /// full update also leaves the previous season's ladder.
    /// </summary>
    private bool isViewingCurrent = true;
    private bool hasZephorPass;
    private ZephorPassClaim? lastClaim;
    /// <summary>
    /// Holds the animals from both reward tracks of the current pass; being a set, it keeps an
    /// animal given by several tiers once.
    /// </summary>
    private readonly HashSet<Animal> animalInZephorPass = [];

    /// <summary>The claims still awaiting their answers, in the order sent.</summary>
    private readonly Queue<ZephorPassClaim> sentClaims = new();

    protected override void OnCreatedView(VARNELZephorPassView createdView)
    {
        base.OnCreatedView(createdView);
        ReadSession();
        foreach (var tier in current.tiers)
        {
            foreach (var reward in new[] { tier.freeReward, tier.paidReward }.OfType<IAnimalItem>())
            {
                animalInZephorPass.Add(reward.Animal);
            }
        }

        // Has to be set before the next call, which fires this status and draws the view from it.
        currentStatus = Status(current, session.CurrentProgress);
        OnInitializedRendering();
    }

    private void OnInitializedRendering()
    {
        GlobalEvents.Fire(EventConstants.ZephorPass.STATUS, currentStatus);
        // The lambda reads the field when asked, so callers get the latest status after each
        // Publish without a new registration.
        GlobalEvents.RegisterPublisher(EventConstants.ZephorPass.GET_CURRENT_STATUS, () => currentStatus);
        ShowCurrent();
        GlobalEvents.Sub<ZephorPassClaim>(EventConstants.ZephorPass.CLAIM, OnClaim);
        GlobalEvents.Sub(EventConstants.ZephorPass.CLAIM_END_REWARD, OnClaimEndReward);
        GlobalEvents.Sub(EventConstants.ZephorPass.SWITCH_SEASON, OnSwitchSeason);
        GlobalEvents.Sub(EventConstants.ZephorPass.UPDATE, OnUpdateZephorPass);
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_TOKENS, OnUpdatedTokensUser);
        GlobalEvents.RegisterPublisher(EventConstants.ZephorPass.GET_DATA, OnGetData);
        GlobalEvents.RegisterPublisher<bool, Animal>(EventConstants.ZephorPass.IS_ANIMAL_IN_ZEPHOR_PASS, IsAnimalInZephorPass);
        LobbyConnection.Sub<ZephorPassResponseDAO>(LobbyProtocol.ZephorPassClaim, OnServerResponse);
        LobbyConnection.Sub<ZephorPassUpgradeResponseDAO>(LobbyProtocol.ZephorPassUpgrade, OnUpgradeResponse);
        LobbyConnection.Sub<ZephorPassBuyResponseDAO>(LobbyProtocol.ZephorPassBuy, OnBuyResponse);
        GlobalEvents.Sub(EventConstants.ZephorPass.POPUP_BUY_CURRENT, OnPopupBuyCurrent);
        GlobalEvents.Sub(EventConstants.ZephorPass.UPGRADE, OnUpgrade);
        GlobalEvents.Sub(EventConstants.ZephorPass.UPGRADED, OnUpgraded);
        // Fired last, so listeners that react to it find the publishers and subscriptions above in
        // place.
        GlobalEvents.Fire(EventConstants.ZephorPass.INITIALIZED);
    }

    protected override void OpenView()
    {
        base.OpenView();
        OrvekAnalytics.PerformedAction("openedZephorPass");
    }

    private ZephorPassData OnGetData() => current;

    private bool IsAnimalInZephorPass(Animal animal) => animalInZephorPass.Contains(animal);

    // What a purchase gives arrives as a purchase of the pass's item, which the session books and announces.
    private void OnBuyResponse(ZephorPassBuyResponseDAO answer)
    {
    }

    private void ReadSession()
    {
        session = UserSession.GetCurrent();
        (current, previous) = (session.CurrentZephorPass, session.PreviousZephorPass);
        hasZephorPass = session.ZephorPasses.Contains(current.id);
    }

    private ZephorPassStatus Status(ZephorPassData pass, ZephorPassProgressData progress) =>
        ZephorPassStatus.CalculateStatus(pass, progress, session.ZephorPasses.Contains(pass.id));

    /// <summary>
    /// A previous pass with id 0 counts as none, just as null does, and hides the switch button.
    /// </summary>
    private bool HasPrevious => previous is { id: not 0 };

    /// <summary>
    /// Draws with the cached status, so that must be fresh. Display also clears the tier rows: an
    /// open view needs UpdateElements afterwards, while a closed one makes them as it opens.
    /// </summary>
    private void ShowCurrent()
    {
        isViewingCurrent = true;
        view.SetShowSwitchSeason(HasPrevious);
        view.Display(current, session.CurrentProgress, currentStatus, session, viewingCurrent: true);
        view.UpdateEndRewardButton(current, session.CurrentProgress);
    }

    private void Publish()
    {
        currentStatus = Status(current, session.CurrentProgress);
        GlobalEvents.Fire(EventConstants.ZephorPass.STATUS, currentStatus);
    }

    private ZephorPassData Shown => isViewingCurrent || previous is null ? current : previous;

    private void OnClaim(ZephorPassClaim claim)
    {
        // Taken before the picker opens, so the claim keeps its season even if the shown season
        // changes while the player is choosing.
        var season = Shown.id;
        lastClaim = claim;
        var reward = claim.isPaid ? claim.tierData.paidReward : claim.tierData.freeReward;
        if (reward.type == ItemType.Experience)
        {
            // Makes the view's next opening return early, leaving the scroll position where it is.
            view.TriggerPreventResetScroll();
            if (session.Domain<AnimalCatalogDomain>().HasAllMaxedOutAnimals())
            {
                Notice.Show("all-animals-maxed-out".ToLsTag());
                Send(claim, season, Animal.None);
                return;
            }

            // Nothing is queued or sent until an animal is picked, so an abandoned pick leaves no
            // claim waiting for an answer.
            GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK,
                new ExperiencePickData(animal => Send(claim, season, animal), reward.quantity));
            return;
        }

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        Send(claim, season, Animal.None);
    }

    private void Send(ZephorPassClaim claim, byte season, Animal animal)
    {
        // Queued before sending so that the answer finds its claim. The copy carries the season
        // passed in, which OnServerResponse later uses to choose the progress to book on.
        sentClaims.Enqueue(claim with { season = season });
        LobbyConnection.Send(PacketFactory.Progression.ClaimZephorPass(season, claim.tier, claim.isPaid, animal));
    }

    private void OnClaimEndReward()
    {
        // Pass and progress are chosen together, so keys are measured against the price of their
        // own season.
        var (pass, progress) = isViewingCurrent || previous is null
            ? (current, session.CurrentProgress)
            : (previous, session.PreviousProgress);
        // A price of 0 means there is no end reward to claim; without that check any number of
        // keys would pass. At a price of 100, 99 keys stop here and 100 go on.
        if (pass.endRequiredTokens == 0 || progress.keys < pass.endRequiredTokens)
        {
            return;
        }

        lastClaim = new ZephorPassClaim(false, EndRewardTier, pass.id, new ZephorPassTier());
        Send(lastClaim.Value, pass.id, Animal.None);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
    }

    private void OnServerResponse(ZephorPassResponseDAO answer)
    {
        GameLog.Info($"Got Zephor Pass Response from server with code: {answer.ResponseCode}".LogColor("cyan"));
        // The dequeue comes first so that a refused answer also uses up its claim. If A and B are
        // sent and A is refused, A still leaves the queue and the next answer meets B.
        if (!sentClaims.TryDequeue(out var claim) || answer.ResponseCode != LobbyResponseCode.OK || answer.Reward is not { } reward)
        {
            Notice.Show(answer.ResponseCode.GetDescription());
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
            return;
        }

        // SetClaimed saves the position too, but just for a tier that has a row, so an end reward
        // relies on this call to return to the same place.
        view.SaveScrollPos();
        session.AddSingleItem(reward);
        // Compares with the season stored in the claim, not the one on screen, because the player
        // may have switched while the answer was on its way.
        var isCurrentSeason = current.id == claim.season;
        GlobalEvents.Fire(EventConstants.ZephorPass.SET_DATA, (answer.ProgressData, isCurrentSeason));
        if (claim.tier == EndRewardTier)
        {
            if (isCurrentSeason)
            {
                session.SpendPassKeys(current.endRequiredTokens);
            }
            else
            {
                session.DecrementPreviousSeasonKeys(previous?.endRequiredTokens ?? 0);
            }
        }
        else
        {
            // Booked before Publish and the redraw below, which read these same sets to decide
            // what is still claimable.
            var progress = isCurrentSeason ? session.CurrentProgress : session.PreviousProgress;
            (claim.isPaid ? progress.claimedPaidTiers : progress.claimedFreeTiers).Add(claim.tier);
            view.SetClaimed(claim.tier, claim.isPaid);
        }

        Publish();
        GlobalEvents.Fire(EventConstants.Reward.SHOW_UPSELL, answer.PromptUpsellBoxData);
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [reward]);
        // These calls pass the current season's progress, which would be wrong on the previous
        // season's ladder; there, SetClaimed above has already updated the row.
        if (isViewingCurrent)
        {
            view.DisplayProgress(session.CurrentProgress, currentStatus);
            view.UpdateElements();
            view.UpdateEndRewardButton(current, session.CurrentProgress);
        }
    }

    private void OnPopupBuyCurrent() => GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, current);

    /// <summary>A tier for gems, after a word of what it costs; only while the current season is shown and a tier lies ahead.</summary>
    private void OnUpgrade()
    {
        // Tiers count from 0, so with 30 tiers the last is 29 and an upgrade is offered up to 28.
        // The view shows its upgrade button by the same rule.
        if (!isViewingCurrent || session.CurrentProgress.currentTier >= current.tiers.Length - 1)
        {
            return;
        }

        // With 40 of 100 keys the dialog names 60; the clamp below keeps a negative difference
        // from being shown.
        var missing = currentStatus.nextKeys - currentStatus.currentKeys;
        ChoiceDialog.Show(new ChoiceDialogData(
            "zephor-pass-upgrade-header".ToLsTag(),
            "zephor-pass-upgrade-confirm".ToLsTag().LocalizeVariable(Math.Max(0, missing).ToString(CultureInfo.InvariantCulture)),
            [new ChoiceOption(SendUpgrade, current.upgradeTierPrice.GetDisplayText(), ChoiceOption.ButtonColor.Yellow)]));
    }

    private void SendUpgrade()
    {
        LobbyConnection.Send(PacketFactory.Progression.ZephorPassUpgrade());
        // The button stays in its processing state until OnUpgradeResponse gets a refusal or
        // OnUpgraded runs.
        view.SetUpgradeStatus(true);
    }

    // A bought tier arrives as an item, which ends the wait; a refusal ends it here.
    private void OnUpgradeResponse(ZephorPassUpgradeResponseDAO answer)
    {
        if (answer.ResponseCode != LobbyResponseCode.OK)
        {
            view.SetUpgradeStatus(false);
        }
    }

    private void OnUpgraded()
    {
        view.SetUpgradeStatus(false);
        Audio.Play("reward_summary");
        OnUpdateZephorPass();
    }

    /// <summary>
    /// The order matters: the session is read anew, the status is worked out from it, and the view
    /// is then drawn with both. The rows are rebuilt last because Display has cleared them.
    /// </summary>
    private void OnUpdateZephorPass()
    {
        ReadSession();
        Publish();
        ShowCurrent();
        if (view.IsOpen)
        {
            view.UpdateElements();
        }
    }

    /// <summary>
    /// Lighter than a full update: it skips Display, so the shown season and its rows stay. The
    /// progress bar is redrawn just for the current season, as the cached status belongs to it.
    /// </summary>
    private void OnUpdatedTokensUser()
    {
        Publish();
        if (isViewingCurrent)
        {
            view.DisplayProgress(session.CurrentProgress, currentStatus);
        }

        if (view.IsOpen)
        {
            view.UpdateElements();
        }
    }

    private void OnSwitchSeason()
    {
        if (previous is null)
        {
            return;
        }

        isViewingCurrent = !isViewingCurrent;
        var (pass, progress) = isViewingCurrent ? (current, session.CurrentProgress) : (previous, session.PreviousProgress);
        // The previous season has no cached status, so it is worked out at each switch.
        var status = isViewingCurrent ? currentStatus : Status(previous, session.PreviousProgress);
        view.Display(pass, progress, status, session, isViewingCurrent);
        view.UpdateElements();
    }
}
