namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The season pass's claims: a tier's free or paid reward once it is reached, or an end reward for each round of tokens past the
/// last tier. Every claim is answered, with the player's progress even on a refusal.
/// </summary>
internal sealed class PassHandler(AccountStore accounts, GameRules rules) : IHandler
{
    /// <summary>The tier that a claim names for the end reward.</summary>
    public const byte EndRewardTier = 255;

    public void Register(Router router) => router.ForPlayer(LobbyProtocol.ZephorPassClaim, Claim);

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

    private static (LobbyResponseCode, Item?) TakeTier(Account account, PassTable pass, byte tier, bool isPaid)
    {
        if (tier >= pass.Tiers.Length || (isPaid ? pass.Tiers[tier].Paid : pass.Tiers[tier].Free).ToItem() is not { } reward
            || reward.type == ItemType.None)
        {
            return (LobbyResponseCode.NotFound, null);
        }

        // Nobody holds the paid pass until it can be bought.
        if (tier > account.PassTier || isPaid)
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
