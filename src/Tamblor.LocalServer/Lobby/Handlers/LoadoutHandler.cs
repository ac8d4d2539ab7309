namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// What a player wears and takes into a match. Each answer holds what is in force, so a refused change is undone, and a change of
/// outfit is told to the whole party.
/// </summary>
internal sealed class LoadoutHandler(AccountStore accounts, PartyBook parties, LookChanges looks) : IHandler
{
    private const int EmojiSlots = 8;
    private const ushort FirstDefaultEmoji = 1001;
    private const ushort LastDefaultEmoji = 1008;

    /// <summary>Everyone has these from the start.</summary>
    public static IEnumerable<ushort> DefaultEmojis => Enumerable.Range(FirstDefaultEmoji, LastDefaultEmoji - FirstDefaultEmoji + 1).Select(id => (ushort)id);

    private static readonly CosmeticType[] slots = [CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb];

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.UserCosmeticsChange, Wear);
        router.ForPlayer(LobbyProtocol.UserEmojiSave, SaveEmojis);
    }

    public static bool Owns(Account account, CosmeticType type, ushort id) =>
        Loadout.IsDefault(id)
        || (type == CosmeticType.Emoji && id is >= FirstDefaultEmoji and <= LastDefaultEmoji)
        || account.Owned(type).Contains(id);

    private void Wear(Request request, Account account)
    {
        var wish = request.Body.Get<Loadout>();
        if (slots.All(slot => Owns(account, slot, wish.Get(slot))))
        {
            account.Loadout = wish;
            accounts.Save(account);
            looks.Tell(account);
        }

        // The party's stage shows everyone's outfit.
        parties.TellParty(account.Id, request.Peer, request.Code, writer =>
        {
            writer.Put(account.Tag);
            writer.Put(account.Loadout);
        });
    }

    private void SaveEmojis(Request request, Account account)
    {
        ushort[] wish = request.Body.Get<EmojiLoadout>().emojis;
        ushort[] allowed = [.. wish.Take(EmojiSlots).Select(id => Owns(account, CosmeticType.Emoji, id) ? id : default)];
        if (!allowed.SequenceEqual(account.Emojis))
        {
            account.Emojis = allowed;
            accounts.Save(account);
        }

        request.Reply(new EmojiLoadout(allowed).Serialize);
    }
}
