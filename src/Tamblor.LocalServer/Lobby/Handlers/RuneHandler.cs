namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Equips a rune in a slot of one of the player's characters, or empties the slot with rune 0. The answer always carries the
/// character's whole loadout as it stands, so a refused change is undone on the client.
/// </summary>
internal sealed class RuneHandler(AccountStore accounts, GameRules rules) : IHandler
{
    private static readonly RuneType[] Slots = [RuneType.Offense, RuneType.Defense, RuneType.Utility];

    public void Register(Router router) => router.ForPlayer(LobbyProtocol.EquipRunes, Equip);

    private void Equip(Request request, Account account)
    {
        var (animal, slot, id) = ((Animal)request.Body.GetByte(), (RuneType)request.Body.GetByte(), request.Body.GetUShort());
        var status = Check(account, animal, slot, id);
        if (status == RuneStatus.Ok)
        {
            var equipped = account.EquippedRunes.GetValueOrDefault(animal) ?? (account.EquippedRunes[animal] = []);
            if (id == 0)
            {
                equipped.Remove(slot);
            }
            else
            {
                equipped[slot] = id;
            }

            accounts.Save(account);
        }

        request.Reply(writer =>
        {
            writer.Put((byte)animal);
            writer.Put(SnapshotBuilder.LoadoutOf(account, animal));
            writer.Put((byte)status);
        });
    }

    /// <summary>A slot that is not open yet, or a rune of another type, is refused as no rune that could be there.</summary>
    private RuneStatus Check(Account account, Animal animal, RuneType slot, ushort id)
    {
        if (!Slots.Contains(slot) || !account.Animals.TryGetValue(animal, out var owned)
            || owned.Level < rules.Economy.RuneSlotLevels.GetValueOrDefault(slot))
        {
            return RuneStatus.Unknown;
        }

        if (id == 0)
        {
            return RuneStatus.Ok;
        }

        if (rules.Runes.Find(animal, id) is not { } rune || rune.type != slot)
        {
            return RuneStatus.RuneDoesNotExist;
        }

        return account.Runes.Contains(new Rune(animal, id)) ? RuneStatus.Ok : RuneStatus.UserDoesNotOwnRune;
    }
}
