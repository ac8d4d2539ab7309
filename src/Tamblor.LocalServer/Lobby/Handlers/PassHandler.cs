namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The season pass's claims: a tier's free or paid reward once it is reached, or an end reward for each round of tokens past the
/// last tier. Every claim is answered, with the player's progress even on a refusal. The pass, alone or with tiers, and single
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

    public static ZephorPassProgressData Progress(PassTable pass, Account account) => new()
    {
        id = pass.Id,
        currentTier = account.PassTier,
        keys = account.PassTokens,
        claimedFreeTiers = [.. account.ClaimedFreeTiers],
        claimedPaidTiers = [.. account.ClaimedPaidTiers],
    };

    private void Answer(Request request, Account account, LobbyResponseCode result, Item? reward = null) =>
        request.Peer.Send(LobbyProtocol.ZephorPassClaim, writer =>
        {
            writer.Put((byte)result);
            if (reward is not null)
            {
                writer.Put(reward);
            }

            writer.Put(Progress(rules.Pass, account));
            writer.Put(PromptUpsellBoxData.ShouldNotShow());
        });

    private void Claim(Request request, Account account)
    {
        var body = request.Body;
        var (season, tier, isPaid, wish) = (body.GetByte(), body.GetByte(), body.GetBool(), (Animal)body.GetByteOrDefault());
        var pass = rules.Pass;
        var (result, promised) = season != pass.Id ? (LobbyResponseCode.NotFound, null)
            : tier == EndRewardTier ? TakeEndReward(account, pass)
            : TakeTier(account, pass, tier, isPaid);
        if (result != LobbyResponseCode.OK || promised is null)
        {
            Answer(request, account, result);
            return;
        }

        // Experience goes to the character named, if the player has it.
        var picked = account.Animals.ContainsKey(wish) ? wish : account.Selected;
        var reward = rules.Prizes.Resolve(account, [promised], picked).Single();
        rules.Grant(account, [reward]);
        accounts.Save(account);
        Answer(request, account, LobbyResponseCode.OK, reward);
    }

    private void Buy(Request request, Account account)
    {
        var isBundle = request.Body.GetBool();
        var pass = rules.Pass;
        if (account.Passes.Contains(pass.Id))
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
        account.Passes.Add(pass.Id);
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

    private static (LobbyResponseCode, Item?) TakeTier(Account account, PassTable pass, byte tier, bool isPaid)
    {
        if (tier >= pass.Tiers.Length || (isPaid ? pass.Tiers[tier].Paid : pass.Tiers[tier].Free).ToItem() is not { } reward
            || reward.type == ItemType.None)
        {
            return (LobbyResponseCode.NotFound, null);
        }

        if (tier > account.PassTier || (isPaid && !account.Passes.Contains(pass.Id)))
        {
            return (LobbyResponseCode.UnavailableClaim, null);
        }

        var claimed = isPaid ? account.ClaimedPaidTiers : account.ClaimedFreeTiers;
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
}
