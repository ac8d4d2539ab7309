using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The season pass's claims: a tier's free or paid reward once it is reached, or an end reward for each round of tokens past the
/// last tier, in the player's season or, late, in the one before. Every claim is answered, with the player's progress even on a
/// refusal. The pass, alone or with tiers, and single
/// tiers are bought with gems; their answer is only a code, so what they give follows as a purchase.
/// </summary>
internal sealed class PassHandler(AccountStore accounts, GameRules rules) : IHandler
{
    /// <summary>The tier that a claim names for the end reward.</summary>
    public const byte EndRewardTier = 255;

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.ZephorPassClaim, Claim);
        router.ForPlayer(LobbyProtocol.ZephorPassBuy, Buy);
        router.ForPlayer(LobbyProtocol.ZephorPassUpgrade, Upgrade);
    }

    /// <summary>The id of the season that the player's pass progress belongs to.</summary>
    public static byte SeasonId(Account account) => Season.IdOf(account.PassSeason);

    public static ZephorPassProgressData Progress(Account account) => new()
    {
        id = SeasonId(account),
        currentTier = account.PassTier,
        keys = account.PassTokens,
        claimedFreeTiers = [.. account.ClaimedFreeTiers],
        claimedPaidTiers = [.. account.ClaimedPaidTiers],
    };

    public static ZephorPassProgressData Progress(SeasonProgress previous) => new()
    {
        id = Season.IdOf(previous.Season),
        currentTier = previous.Tier,
        keys = previous.Tokens,
        claimedFreeTiers = [.. previous.ClaimedFree],
        claimedPaidTiers = [.. previous.ClaimedPaid],
    };

    private static void Answer(Request request, ZephorPassProgressData progress, LobbyResponseCode result, Item? reward = null) =>
        request.Peer.Send(LobbyProtocol.ZephorPassClaim, writer =>
        {
            writer.Put((byte)result);
            if (reward is not null)
            {
                writer.Put(reward);
            }

            writer.Put(progress);
            writer.Put(PromptUpsellBoxData.ShouldNotShow());
        });

    private void Claim(Request request, Account account)
    {
        var body = request.Body;
        var (season, tier, isPaid, wish) = (body.GetByte(), body.GetByte(), body.GetBool(), (Animal)body.GetByteOrDefault());
        var pass = rules.Pass;
        var owned = account.Passes.Contains(season);
        var previous = account.PreviousPass is { } late && season == Season.IdOf(late.Season) ? late : null;
        var (result, promised) = (season == SeasonId(account), previous) switch
        {
            (true, _) when tier == EndRewardTier => TakeEndReward(account, pass),
            (true, _) => TakeTier(pass, account.PassTier, owned, isPaid ? account.ClaimedPaidTiers : account.ClaimedFreeTiers, tier, isPaid),
            (false, { } earlier) when tier == EndRewardTier => TakeEndReward(earlier, pass),
            (false, { } earlier) => TakeTier(pass, earlier.Tier, owned, isPaid ? earlier.ClaimedPaid : earlier.ClaimedFree, tier, isPaid),
            _ => (LobbyResponseCode.NotFound, null),
        };
        var progress = previous is null ? Progress(account) : Progress(previous);
        if (result != LobbyResponseCode.OK || promised is null)
        {
            Answer(request, progress, result);
            return;
        }

        // Experience goes to the character named, if the player has it.
        var picked = account.Animals.ContainsKey(wish) ? wish : account.Selected;
        var reward = rules.Prizes.Resolve(account, [promised], picked).Single();
        rules.Grant(account, [reward]);
        accounts.Save(account);
        Answer(request, progress, LobbyResponseCode.OK, reward);
    }

    private void Buy(Request request, Account account)
    {
        var isBundle = request.Body.GetBool();
        var pass = rules.Pass;
        if (account.Passes.Contains(SeasonId(account)))
        {
            Refuse(request, LobbyResponseCode.AlreadyClaimed);
            return;
        }

        var price = new VirtualPrice(CurrencyType.Gems, isBundle ? pass.BundleGems : pass.PassGems);
        if (!ShopHandler.TryPay(account, price, out var refusal))
        {
            Refuse(request, refusal);
            return;
        }

        // The client raises the tier by the item's own count, so the bundle gives no more tiers than are left.
        var tiers = isBundle ? (byte)Math.Min(pass.BundleTiers, pass.LastTier - account.PassTier) : (byte)0;
        account.Passes.Add(SeasonId(account));
        account.PassTier += tiers;
        accounts.Save(account);
        request.Reply(writer => writer.Put((byte)LobbyResponseCode.OK));
        ShopHandler.Deliver(request.Peer, new Purchase(price, [new ZephorPassItem(tiers)], "", "", 0));
    }

    private void Upgrade(Request request, Account account)
    {
        var pass = rules.Pass;
        if (account.PassTier >= pass.LastTier)
        {
            Refuse(request, LobbyResponseCode.UnavailableUpgrade);
            return;
        }

        var price = new VirtualPrice(CurrencyType.Gems, pass.TierGems);
        if (!ShopHandler.TryPay(account, price, out var refusal))
        {
            Refuse(request, refusal);
            return;
        }

        account.PassTier++;
        accounts.Save(account);
        request.Reply(writer => writer.Put((byte)LobbyResponseCode.OK));
        ShopHandler.Deliver(request.Peer, new Purchase(price, [new ZephorPassTierItem()], "", "", 0));
    }

    /// <summary>The shop's answer carries the notice of why, and what would pay for it.</summary>
    private static void Refuse(Request request, LobbyResponseCode refusal)
    {
        request.Reply(writer => writer.Put((byte)refusal));
        ShopHandler.Refuse(request.Peer, refusal);
    }

    private static (LobbyResponseCode, Item?) TakeTier(PassTable pass, byte reached, bool owned, HashSet<ushort> claimed, byte tier, bool isPaid)
    {
        if (tier >= pass.Tiers.Length || (isPaid ? pass.Tiers[tier].Paid : pass.Tiers[tier].Free).ToItem() is not { } reward
            || reward.type == ItemType.None)
        {
            return (LobbyResponseCode.NotFound, null);
        }

        if (tier > reached || (isPaid && !owned))
        {
            return (LobbyResponseCode.UnavailableClaim, null);
        }

        return claimed.Add(tier) ? (LobbyResponseCode.OK, reward) : (LobbyResponseCode.AlreadyClaimed, null);
    }

    /// <summary>Each end reward spends its tokens from the pass and from the balance that they were counted into, no lower.</summary>
    private static (LobbyResponseCode, Item?) TakeEndReward(Account account, PassTable pass)
    {
        if (pass.EndTokens == 0 || account.PassTier + 1 < pass.Tiers.Length || account.PassTokens < pass.EndTokens)
        {
            return (LobbyResponseCode.UnavailableClaim, null);
        }

        account.PassTokens -= pass.EndTokens;
        account.Tokens -= Math.Min(account.Tokens, pass.EndTokens);
        return (LobbyResponseCode.OK, pass.EndReward.ToItem());
    }

    /// <summary>A late end reward spends only the tokens that its season kept, as the client counts them.</summary>
    private static (LobbyResponseCode, Item?) TakeEndReward(SeasonProgress previous, PassTable pass)
    {
        if (pass.EndTokens == 0 || previous.Tier + 1 < pass.Tiers.Length || previous.Tokens < pass.EndTokens)
        {
            return (LobbyResponseCode.UnavailableClaim, null);
        }

        previous.Tokens -= pass.EndTokens;
        return (LobbyResponseCode.OK, pass.EndReward.ToItem());
    }
}
