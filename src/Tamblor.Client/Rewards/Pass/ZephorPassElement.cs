/*
 * Fills one row of the pass ladder from a data snapshot and turns taps on its two reward buttons
 * into events. Display stores the snapshot and hands each button its reward, status, lock and info
 * state. The click handlers wired in WhenCreated call Claim, which judges a tap by the stored
 * snapshot alone. Claim grants nothing itself: it fires an event or shows a notice, while
 * SetHasClaimed is what repaints a button as claimed.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>One tier of the pass ladder: its number and a reward button for each track, which decides what a tap means.</summary>
public sealed class ZephorPassElement : UIElement
{
    public const string Template = "zephorpass-element";

    public required ZephorPassTierButton freeRewardButton;
    public required ZephorPassTierButton paidRewardButton;
    public required BoolSpriteSwitcher activeTierSwitcher;
    public required BoolSpriteSwitcher inactiveTierSwitcher;

    /// <summary>The row's rect, which the ladder places.</summary>
    public required RectTransform rectTransform;
    public required Label tierText;
    public required SceneObject sparkleEffectFree;
    public required SceneObject spinningShinyEffectFree;
    public required SceneObject sparkleEffectPaid;
    public required SceneObject spinningShinyEffectPaid;

    private byte tier;

    /// <summary>What the row shows; empty, without a session, until it is first displayed.</summary>
    public ZephorPassElementData Data { get; set; }

    /// <summary>
    /// A default snapshot has a null session, so this stays false until Display supplies one; Claim
    /// relies on it to ignore early taps.
    /// </summary>
    public bool IsDisplayed => Data.userSession is not null;

    public ZephorPassTierButton FreeRewardButton => freeRewardButton;

    public ZephorPassTierButton PaidRewardButton => paidRewardButton;

    public void Display(ZephorPassElementData data)
    {
        (tier, Data) = (data.tier, data);
        tierText.Text = data.tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (data.canClaim ? activeTierSwitcher : inactiveTierSwitcher).Set(data.hasZephorPass);

        // Order matters for both buttons: SetReward dresses a cosmetic set on the animal given by
        // SetRenderedAnimal, SetStatus reads the reward that SetReward stored, and AnimateClaim
        // pulses from the scale that SetStatus leaves.
        var (free, paid) = (data.tierData.freeReward, data.tierData.paidReward);
        freeRewardButton.SceneObject.SetActive(free.type != ItemType.None);
        freeRewardButton.SetRenderedAnimal(data.freeAnimalOnRenders);
        freeRewardButton.SetReward(data.userSession, free);
        freeRewardButton.SetStatus(data.canClaim, data.hasClaimedFree);
        freeRewardButton.SetLocked(false);
        freeRewardButton.SetInfoVisible(!data.canClaim && !data.hasClaimedFree && free.type == ItemType.Chest, free);
        if (data.firstClaimableFree)
        {
            freeRewardButton.AnimateClaim();
        }

        paidRewardButton.SceneObject.SetActive(paid.type != ItemType.None);
        paidRewardButton.SetRenderedAnimal(data.paidAnimalOnRenders);
        paidRewardButton.SetReward(data.userSession, paid);
        // Without the pass, a reached paid tier still gets the locked ground, because a tap there
        // cannot claim it.
        paidRewardButton.SetStatus(data.canClaim && data.hasZephorPass, data.hasClaimedPaid);
        paidRewardButton.SetLocked(!data.hasZephorPass);
        paidRewardButton.SetInfoVisible(
            !data.canClaim && !data.hasClaimedPaid && paid.type == ItemType.Chest && data.hasZephorPass, paid);
        if (data.firstClaimablePaid)
        {
            paidRewardButton.AnimateClaim();
        }

        // Reaching the tier is not required, so a mega chest further up the ladder shines too
        // until it is claimed.
        var shineFree = !data.hasClaimedFree && free is ChestItem { id: ChestItem.MEGA_CHEST };
        var shinePaid = !data.hasClaimedPaid && paid is ChestItem { id: ChestItem.MEGA_CHEST };
        sparkleEffectFree.SetActive(shineFree);
        spinningShinyEffectFree.SetActive(shineFree);
        sparkleEffectPaid.SetActive(shinePaid);
        spinningShinyEffectPaid.SetActive(shinePaid);
    }

    public void SetHasClaimed(bool isPaid)
    {
        var button = isPaid ? paidRewardButton : freeRewardButton;
        button.SetStatus(true, true);
        button.ResetButton();
    }

    /// <summary>A tap on either track: a claim, a refusal, or an offer of the pass.</summary>
    public void Claim(bool isPaid)
    {
        if (!IsDisplayed)
        {
            return;
        }

        var data = Data;
        var claimed = isPaid ? data.hasClaimedPaid : data.hasClaimedFree;
        // The missing pass is checked before the tier, so a paid tap without it leads to the offer
        // even on an unreached tier. In a season other than the current one it ends silently.
        if (isPaid && !data.hasZephorPass)
        {
            if (data.isCurrentSeason)
            {
                GlobalEvents.Fire(EventConstants.ZephorPass.POPUP_BUY_CURRENT);
                Notice.Show("zephor-pass-locked".ToLsTag());
            }

            return;
        }

        // A reward that is reached and already claimed matches neither branch, so tapping it does
        // nothing.
        if (!data.canClaim)
        {
            Notice.Show("zephor-pass-cant-claim".ToLsTag());
        }
        else if (!claimed)
        {
            GlobalEvents.Fire(EventConstants.ZephorPass.CLAIM, new ZephorPassClaim(isPaid, tier, data.season, data.tierData));
        }
    }

    protected override void WhenCreated()
    {
        freeRewardButton.onClick += () => Claim(false);
        paidRewardButton.onClick += () => Claim(true);
    }
}
