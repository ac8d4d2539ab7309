/*
 * Lets players switch between characters they own, raise one by a level for coins and experience,
 * and look up ability numbers. Select answers with the character in force whether or not the
 * switch was allowed. Upgrade leaves checks and payment to TryUpgrade, which changes the account
 * only when every check passes, and then replies from the updated account. The ability lookup
 * reads a table and touches no account.
 */
namespace Tamblor.LocalServer.Lobby;

/// <summary>Choosing and upgrading characters, and the numbers of their abilities.</summary>
internal sealed class CharacterHandler(AccountStore accounts, GameRules rules, PartyBook parties, LookChanges looks) : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.UserAnimalChange, Select);
        router.ForPlayer(LobbyProtocol.UpgradeAnimal, Upgrade);
        router.ForPlayer(LobbyProtocol.GetAbilityConfiguration, (request, _) => SendAbility(request));
    }

    private static void SendAbility(Request request)
    {
        var body = request.Body;
        // Read in the order the fields arrive, which must stay as it is. All five are sent back
        // ahead of the numbers.
        var (animal, ability, level, stars, counter) = (body.GetByte(), body.GetUShort(), body.GetByte(), body.GetByte(), body.GetInt());
        request.Reply(writer =>
        {
            writer.Put(animal);
            writer.Put(ability);
            writer.Put(level);
            writer.Put(stars);
            writer.Put(counter);
            WriteAbility(writer, (AbilityType)ability, level, stars);
            // The next level's numbers follow the current ones, so that both can be compared.
            WriteAbility(writer, (AbilityType)ability, level + 1, stars);
        });
    }

    private static void WriteAbility(IDataWriter writer, AbilityType ability, int level, int stars)
    {
        // Out-of-range input is pulled to the nearest entry: stars 0 counts as 1, and at the top
        // level the next level gives the same numbers again. An unknown ability yields default
        // values and an empty map.
        var numbers = AbilityTable.All.ContainsKey(ability)
            ? AbilityTable.Get(ability, Math.Clamp(level, 1, AbilityTable.Levels), Math.Clamp(stars, 1, AbilityTable.StarQualities))
            : default;
        writer.Put(numbers.cooldown);
        writer.PutMap(CountWidth.Byte, numbers.parameters ?? [], Codec.String.Write, Codec.String.Write);
    }

    /// <summary>The answer names the character in force, which also undoes a choice that was not the player's to make.</summary>
    private void Select(Request request, Account account)
    {
        var wish = (Animal)request.Body.GetByte();
        if (account.Animals.ContainsKey(wish))
        {
            account.Selected = wish;
            accounts.Save(account);
            looks.Tell(account);
        }

        // Relies on Selected being a character the account owns; the indexer throws otherwise.
        // Select keeps to this by assigning owned ones only.
        var selected = account.Animals[account.Selected];
        parties.TellParty(account.Id, request.Peer, request.Code, writer =>
        {
            writer.Put(account.Tag);
            writer.Put((byte)account.Selected);
            writer.Put(selected.Level);
            writer.Put(selected.Trophies);
        });
    }

    private void Upgrade(Request request, Account account)
    {
        var animal = (Animal)request.Body.GetByte();
        var verdict = TryUpgrade(account, animal);
        if (verdict != LobbyResponseCode.OK)
        {
            request.Reply(verdict);
            return;
        }

        // TryUpgrade has found this entry already, so the index cannot fail. The level is the new
        // one, and the costs below are those of the step after it.
        var owned = account.Animals[animal];
        request.Reply(LobbyResponseCode.OK, writer =>
        {
            writer.Put((byte)animal);
            writer.Put(owned.Level);
            writer.Put(account.Coins);
            writer.Put(owned.Experience);
            writer.Put((ushort)rules.Progression.GetNextUpgradeCoins(owned.Level));
            writer.Put((ushort)rules.Progression.GetNextUpgradeExp(owned.Level));
            writer.PutList<Item>(CountWidth.Byte, []);
        });
    }

    /// <summary>
    /// The order of checks decides which refusal is reported: a player short of both hears about
    /// experience, not coins.
    /// </summary>
    private LobbyResponseCode TryUpgrade(Account account, Animal animal)
    {
        if (!account.Animals.TryGetValue(animal, out var owned) || owned.Level >= rules.Progression.maxLevel)
        {
            return LobbyResponseCode.UnavailableUpgrade;
        }

        uint coins = rules.Progression.GetNextUpgradeCoins(owned.Level);
        uint experience = rules.Progression.GetNextUpgradeExp(owned.Level);
        if (owned.Experience < experience)
        {
            return LobbyResponseCode.InsufficientExperience;
        }

        if (account.Coins < coins)
        {
            return LobbyResponseCode.InsufficientCoins;
        }

        // Reached only once both costs are covered, so neither subtraction drops below zero: 50
        // coins at a cost of 20 leave 30. Costs were read before Level rises, so the old level's
        // price is paid.
        account.Coins -= coins;
        account.HasTraded = true;
        owned.Experience -= (ushort)experience;
        owned.Level++;
        accounts.Save(account);
        return LobbyResponseCode.OK;
    }
}
