/*
 * Holds a player's place in a pass and works it out in two ways. CalculateStatus derives
 * everything from the pass and the saved progress, including which rewards wait. Advance starts
 * from an existing status and only moves keys and tier, which is enough for a display that counts
 * along. Both return a new object and leave their inputs unchanged.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>Where a player stands in a season pass. Once it is complete, keys count towards the end reward.</summary>
public sealed class ZephorPassStatus
{
    /// <summary>
    /// The price of leaving the current tier; currentKeys counts towards it and starts over at each
    /// tier.
    /// </summary>
    public int nextKeys = 75;
    public int currentKeys;
    public ushort currentTier;
    public int claimableCount;
    public bool hasZephorPass;
    public bool hasCompletedPass;
    public Item? latestClaimable;
    public Item? nextReward;

    public ZephorPassStatus()
    {
    }

    public ZephorPassStatus(
        int nextKeys, int currentKeys, ushort currentTier, int claimableCount, bool hasZephorPass, bool hasCompletedPass, Item? latestClaimable,
        Item? nextReward)
    {
        (this.nextKeys, this.currentKeys, this.currentTier, this.claimableCount) = (nextKeys, currentKeys, currentTier, claimableCount);
        (this.hasZephorPass, this.hasCompletedPass, this.latestClaimable, this.nextReward) = (hasZephorPass, hasCompletedPass, latestClaimable, nextReward);
    }

    public static ZephorPassStatus CalculateStatus(ZephorPassData pass, ZephorPassProgressData progress, bool owned)
    {
        var (tiers, reached) = (pass.tiers, progress.currentTier);
        // Takes tiers 0 to reached inclusive, so a reached value of 3 covers four tiers. Free
        // comes before paid within a tier, so LastOrDefault below yields the highest tier's
        // reward, the paid one if both wait.
        List<Item> waiting = [.. tiers.Take(reached + 1).SelectMany(Unclaimed).Where(IsSomething)];
        if (reached < tiers.Length - 1)
        {
            // Tiers that give nothing on the player's track are skipped. If none ahead gives
            // anything, the last tier's reward is used, even an empty one.
            var next = tiers.Skip(reached + 1).Select(OnTrack).FirstOrDefault(IsSomething, OnTrack(tiers[^1]));
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "Next Keys: {0}, Current Keys: {1}", tiers[reached + 1].keys, progress.keys)
                .LogColor("orange"));
            return new(tiers[reached + 1].keys, progress.keys, reached, waiting.Count, owned, false, waiting.LastOrDefault(), next);
        }

        // A pass that names no price for its end reward pays none.
        var (endRewards, rest) = pass.endRequiredTokens == 0 ? (0, progress.keys) : Math.DivRem(progress.keys, pass.endRequiredTokens);
        // With 250 keys and an end price of 100, two end rewards join the count and 50 keys
        // remain. The tier becomes tiers.Length, one past the last index.
        return new(EndKeys(pass), rest, (ushort)tiers.Length, waiting.Count + endRewards, owned, true, waiting.LastOrDefault(), null);

        static bool IsSomething(Item reward) => reward.type != ItemType.None;

        Item OnTrack(ZephorPassTier tier) => owned ? tier.paidReward : tier.freeReward;

        IEnumerable<Item> Unclaimed(ZephorPassTier tier)
        {
            if (!progress.claimedFreeTiers.Contains(tier.id))
            {
                yield return tier.freeReward;
            }

            if (owned && !progress.claimedPaidTiers.Contains(tier.id))
            {
                yield return tier.paidReward;
            }
        }
    }

    /// <summary>The same with more or fewer keys, which moves the tier but leaves the rewards as they are.</summary>
    public ZephorPassStatus Advance(int amount, ZephorPassData pass)
    {
        var lastTier = pass.tiers.Length - 1;
        var (keys, tier, required, isComplete) = (currentKeys + amount, (int)currentTier, nextKeys, hasCompletedPass);
        // With 60 of 75 keys and 30 more, 90 covers the price: 15 remain, the tier rises by one
        // and the next price applies. The loop ends because each round either climbs or, at the
        // last tier, takes off at least 1 key.
        while (keys >= required)
        {
            isComplete = tier >= lastTier;
            keys -= required;
            tier += isComplete ? 0 : 1;
            required = KeysToLeave(tier);
        }

        // Going back from tier 4 of a longer ladder with -20 keys, tier 3 with a price of 75
        // leaves 55. Tier 1 is the floor, so keys can stay negative there.
        while (keys < 0 && tier > 1)
        {
            isComplete = tier >= lastTier;
            tier -= isComplete ? 0 : 1;
            required = KeysToLeave(tier);
            keys += required;
        }

        return new(required, keys, (ushort)tier, claimableCount, hasZephorPass, isComplete, latestClaimable, nextReward);

        // A tier's keys are the price of entering it, so leaving position 3 costs tiers[4].keys;
        // from the last tier on, the end price applies.
        int KeysToLeave(int position) => position < lastTier ? pass.tiers[position + 1].keys : EndKeys(pass);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[Zephor Pass Status] Tier {0}, Keys: {1}/{2}, ", currentTier, currentKeys, nextKeys)
        + string.Format(CultureInfo.InvariantCulture, "Claimable Count: {0}, Has Zephor Pass: {1}", claimableCount, hasZephorPass);

    // An end reward that cost nothing would be paid without end.
    private static int EndKeys(ZephorPassData pass) => Math.Max(1, (int)pass.endRequiredTokens);
}
