/*
 * Serves a developer console over one protocol message: a byte picks the request, the rest of the
 * body holds its arguments, and the answer is a line of text. Serve checks the environment before
 * it reads the body, then hands the account to the method for that request. Those methods change
 * the account in memory, or for a reset build a new one, and save it once the change is complete.
 * Command does the saving for typed commands, so the methods behind it leave that to their caller.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The developer console's requests. They hand out whatever is asked for, so only a server that says it is for development
/// serves them; anywhere else each is answered with a refusal and changes nothing.
/// </summary>
internal sealed class DeveloperHandler(AccountStore accounts, GameRules rules, string environment) : IHandler
{
    public const string DevelopmentEnvironment = "dev";

    public const string Refusal = "Developer tools are switched off on this server.";

    public void Register(Router router) => router.ForPlayer(LobbyProtocol.Debug, Serve);

    /// <summary>Every character's copy of every rune.</summary>
    private IEnumerable<Rune> AllRunes => AnimalTable.All.Keys.SelectMany(animal => rules.Runes.Runes.Keys.Select(id => new Rune(animal, id)));

    /// <summary>
    /// Case does not matter, so "DEV" opens the tools as well; any other value, null included,
    /// keeps them shut.
    /// </summary>
    private bool IsOpen => string.Equals(environment, DevelopmentEnvironment, StringComparison.OrdinalIgnoreCase);

    private static void Answer(Request request, string text) => request.Reply(writer => writer.Put(text));

    private void Serve(Request request, Account account)
    {
        if (!IsOpen)
        {
            Log.Warning($"Refused a developer request from {account.Tag}: this server is not for development.");
            Answer(request, Refusal);
            return;
        }

        var body = request.Body;
        // Arguments are read from left to right, so the character's byte must come before the
        // amount in the body. A type without an arm reads nothing further and is named in the
        // answer.
        string answer = (DebugType)body.GetByte() switch
        {
            DebugType.ResetProgress => ResetProgress(account),
            DebugType.AddTrophies => AddTrophies(account, (Animal)body.GetByte(), body.GetShort()),
            DebugType.SetTrophies => SetTrophies(account, (Animal)body.GetByte(), body.GetShort()),
            DebugType.AddItem => AddItem(account, Item.Create(body)),
            DebugType.Command => Command(account, body.GetString()),
            var other => $"The developer request {other} is not served here.",
        };
        Answer(request, answer);
    }

    private string ResetProgress(Account account)
    {
        // Tag, country, id and email carry over; everything else starts as NewAccount makes it.
        // The id has to be set before the save, so that the new state is stored under the same
        // player.
        var fresh = rules.NewAccount(account.Tag, account.Country);
        fresh.Id = account.Id;
        fresh.Email = account.Email;
        accounts.Save(fresh);
        return "Progress reset.";
    }

    private string AddTrophies(Account account, Animal animal, short amount)
    {
        // Checked first, because the answer below looks the character up by key and would throw if
        // the player lacked it.
        if (!account.Animals.ContainsKey(animal))
        {
            return $"{account.Tag} has no {animal}.";
        }

        account.AddTrophies(animal, amount);
        // New trophies may earn a mastery reward. It is granted before the save, so that trophies
        // and reward are stored together.
        if (MasteryRule.Pay(rules.Economy.Mastery, account, animal) is { } mastered)
        {
            rules.Grant(account, [mastered]);
        }
        accounts.Save(account);
        return $"{animal} has {account.Animals[animal].Trophies} trophies.";
    }

    private string SetTrophies(Account account, Animal animal, short amount)
    {
        if (!account.Animals.TryGetValue(animal, out var owned))
        {
            return $"{account.Tag} has no {animal}.";
        }

        // Turns the wanted total into a difference, so that AddTrophies does the mastery check and
        // the save. With 300 trophies owned, a wish for 120 gives -180, and a wish for -5 counts
        // as 0 and gives -300. The clamp keeps the cast from wrapping: -40000 would otherwise
        // become 25536, a gain in place of a loss.
        return AddTrophies(account, animal, (short)Math.Clamp(Math.Max(0, (int)amount) - owned.Trophies, short.MinValue, short.MaxValue));
    }

    private string AddItem(Account account, Item item)
    {
        try
        {
            rules.Grant(account, [item]);
        }
        catch (NotSupportedException error)
        {
            // An item that Grant does not support is answered with the exception's own text, and
            // the save is skipped.
            return error.Message;
        }

        accounts.Save(account);
        return $"Added x{item.quantity} {Spelled(item.type)}.";
    }

    /// <summary>A kind of item as a player reads it: "CosmeticSet" is "cosmetic set".</summary>
    private static string Spelled(ItemType type) =>
        string.Concat(type.ToString().Select((letter, at) => at > 0 && char.IsUpper(letter) ? $" {letter}" : $"{letter}")).ToLowerInvariant();

    private string Command(Account account, string command)
    {
        // The whole text must match once trimmed and lowercased, so " League Complete " works. An
        // empty answer marks an unknown command, so every arm for a known one must return some
        // text, or its change would go unsaved.
        string answer = command.Trim().ToLowerInvariant() switch
        {
            "league complete" => CompleteLeague(account),
            "zephorpass complete" => CompletePass(account),
            "unlockeverything" => UnlockEverything(account),
            "item add allskins" => AddAll(account, "skins", [.. rules.Economy.SkinSets.Keys.Select(set => new CosmeticSetItem(set))]),
            "item add all emojis" => AddAll(account, "emojis", [.. rules.Boxes.Emojis.Select(emoji => new EmojiItem(emoji))]),
            "item add all runes" => AddAll(account, "runes", [.. AllRunes.Select(rune => new RuneItem(rune))]),
            _ => "",
        };
        if (answer.Length == 0)
        {
            return $"Unknown command: {command}";
        }

        accounts.Save(account);
        return answer;
    }

    /// <summary>Grants every item of a kind that this server's tables know; a kind that they lack leaves the account as it was.</summary>
    private string AddAll(Account account, string kind, Item[] items)
    {
        if (items.Length == 0)
        {
            return $"This server has no {kind} to give.";
        }

        rules.Grant(account, items);
        // The count goes last, so that one skin set reads as well as many.
        return $"{account.Tag} owns all {kind} ({items.Length}).";
    }

    /// <summary>Gives the selected character the trophies of the road's last stop.</summary>
    private string CompleteLeague(Account account)
    {
        // Relies on the keys yielding the highest stop last. A road without stops gives 0, so
        // nothing is added.
        uint last = rules.TrophyRoad.Stops.Keys.LastOrDefault();
        // Signed arithmetic lets a player beyond the last stop come out negative: 1000 - 1200 is
        // -200, where unsigned numbers would wrap to a huge gain.
        long missing = last - (long)account.TotalTrophies;
        if (missing > 0)
        {
            account.AddTrophies(account.Selected, (int)missing);
        }

        return $"The trophy road is complete at {account.TotalTrophies} trophies.";
    }

    private string CompletePass(Account account)
    {
        // Tiers count from 0, so 30 tiers end at 29. Without the Max, an empty pass would cast -1
        // to 255.
        account.PassTier = (byte)Math.Max(0, rules.Pass.Tiers.Length - 1);
        account.PassTokens = 0;
        return $"The pass stands at its last tier, {account.PassTier}.";
    }

    private string UnlockEverything(Account account)
    {
        // Characters already owned are skipped, so they keep their trophies and levels.
        foreach (var animal in AnimalTable.All.Keys.Where(animal => !account.Animals.ContainsKey(animal)))
        {
            account.Animals[animal] = new OwnedAnimal();
        }

        CompletePass(account);
        CompleteLeague(account);
        return $"{account.Tag} owns all {account.Animals.Count} characters, the whole pass and the whole road.";
    }
}
