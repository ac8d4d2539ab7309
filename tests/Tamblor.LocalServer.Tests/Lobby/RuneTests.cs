/*
 * Checks runes at three levels: the catalog and the equipping of runes through a connected client,
 * the drawing of runes from boxes by Prizes, and the arithmetic of PlayerRunes. The equip test
 * hands out runes by debug message, tries the refusals while the loadout is still empty, equips
 * one rune, then stops the server and logs in with the same token to read it back. The box test
 * works on an account without any connection and records the drawn runes itself.
 */
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class RuneTests : LobbyTest
{
    /// <summary>
    /// Ids in the rune catalog. The equip test depends on ThickSkin and BubbleGuard being defense
    /// runes and on ThickSkin not being handed out.
    /// </summary>
    private const ushort BlastPowder = 1;
    private const ushort ThickSkin = 4;
    private const ushort BubbleGuard = 5;
    private const ushort LightFeet = 7;

    /// <summary>
    /// The tuple's parts are evaluated from left to right, so their order is the order in which the
    /// answer is read: character, loadout, status. Changing it would misread the message.
    /// </summary>
    private static (Animal Animal, RuneLoadout Loadout, RuneStatus Status) Equip(WireClient client, Animal animal, RuneType slot, ushort id)
    {
        var answer = client.Ask(LobbyProtocol.EquipRunes, (byte)animal, (byte)slot, id);
        return ((Animal)answer.GetByte(), answer.Get<RuneLoadout>(), (RuneStatus)answer.GetByte());
    }

    [Fact]
    public void Every_character_has_runes_of_each_slot_and_every_rarity_of_them_comes_in_some_box()
    {
        var catalog = Connect().Register().Me.RuneData;
        var boxes = Connect().Register().Me.BoxGeneratorConfigData.boxRarityDrops;
        Assert.Equal(AnimalTable.All.Keys.Order(), catalog.runes.Keys.Order());
        foreach (var (animal, ids) in catalog.runes)
        {
            // Distinct and Order reduce a character's runes to the slots they cover, so a slot
            // without a rune fails here, and so does a rune of any other type.
            Assert.Equal([RuneType.Offense, RuneType.Defense, RuneType.Utility], ids.Select(id => catalog.data[id].type).Distinct().Order());
        }

        Assert.All(catalog.data.Values, rune => Assert.Contains(boxes, box => box.Value.Contains(rune.rarity)));
        Assert.All(catalog.data.Values, rune => Assert.NotEmpty(RuneEffects.Resolve(rune.effects)));
        Assert.All(catalog.data.Values, rune => Assert.DoesNotContain("{", RuneEffects.Describe(rune), StringComparison.Ordinal));
        // At least one slot has to be open from the first level, or a new character could equip
        // nothing.
        Assert.Contains(catalog.slots.Values, level => level <= 1);
    }

    [Fact]
    public async Task Only_an_owned_rune_of_the_slot_s_type_goes_in_an_open_slot_and_the_loadout_outlasts_a_restart()
    {
        // Set before connecting, ahead of the debug messages that hand out the runes.
        Settings.Environment = "dev";
        var client = Connect().Register();
        var animal = client.Me.Animal;
        Assert.All(client.Me.AnimalData, owned => Assert.True(client.Me.RuneLoadouts.Single(pair => pair.Item1 == owned.animal).Item2.IsEmpty));
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, new RuneItem(new Rune(animal, BlastPowder)));
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, new RuneItem(new Rune(animal, BubbleGuard)));
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, new RuneItem(new Rune(animal, LightFeet)));
        // A character that the player does not own, for the last refusal in the table.
        var stranger = AnimalTable.All.Keys.First(other => client.Me.AnimalData.All(owned => owned.animal != other));

        foreach (var (who, slot, id, status) in new (Animal, RuneType, ushort, RuneStatus)[]
        {
            (animal, RuneType.Defense, BlastPowder, RuneStatus.RuneDoesNotExist),
            (animal, RuneType.Defense, 999, RuneStatus.RuneDoesNotExist),
            (animal, RuneType.Defense, ThickSkin, RuneStatus.UserDoesNotOwnRune),
            (animal, RuneType.Offense, BlastPowder, RuneStatus.Unknown),
            (animal, RuneType.Utility, LightFeet, RuneStatus.Unknown),
            (animal, RuneType.None, BubbleGuard, RuneStatus.Unknown),
            (stranger, RuneType.Defense, BubbleGuard, RuneStatus.Unknown),
        })
        {
            // BlastPowder is owned but is no defense rune, and gets the same status as the id 999.
            // ThickSkin fits the slot but is not owned. The Unknown cases are owned runes in slots
            // that are not open, no slot, and a character that is not owned.
            var refused = Equip(client, who, slot, id);
            Assert.Equal((who, status), (refused.Animal, refused.Status));
            Assert.True(refused.Loadout.IsEmpty);
        }

        var equipped = Equip(client, animal, RuneType.Defense, BubbleGuard);
        Assert.Equal((RuneStatus.Ok, BubbleGuard), (equipped.Status, equipped.Loadout.Get(RuneType.Defense)));

        // Stopping the server makes the next login depend on what was saved.
        await Stop();
        var me = Connect().LogIn(client.Token);
        Assert.Contains(new Rune(animal, BubbleGuard), me.OwnedRunes);
        Assert.Equal(BubbleGuard, me.RuneLoadouts.Single(pair => pair.Item1 == animal).Item2.Get(RuneType.Defense));

        var again = Connect();
        again.LogIn(client.Token);
        // Id 0 empties the slot, and that counts as a success.
        var emptied = Equip(again, animal, RuneType.Defense, 0);
        Assert.Equal(RuneStatus.Ok, emptied.Status);
        Assert.False(emptied.Loadout.Contains(RuneType.Defense));
    }

    [Fact]
    public void A_box_holds_a_rune_of_its_rarities_that_the_player_lacks_for_the_character_played_first()
    {
        var rules = new GameRules();
        // A chance of 1 puts a rune in each box while one is lacking, which makes the count below
        // exact. The fixed seed makes the draws repeatable.
        var prizes = new Prizes(rules.Boxes, rules.Runes with { BoxChance = 1 }, rules.Economy.SkinSets, new Random(7));
        var account = rules.NewAccount("Ann#0001", "GB");
        var small = rules.Boxes.Boxes[ChestItem.ZEPHOR_CHEST];
        // One rune for each pair of a fitting rune and an owned character: 6 fitting runes and 2
        // characters, for example, would make 12 boxes.
        var expected = rules.Runes.Runes.Count(rune => small.Rarities.Contains(rune.Value.rarity)) * account.Animals.Count;
        for (int box = 0; box < expected; box++)
        {
            var rune = Assert.Single(prizes.Open(account, ChestItem.ZEPHOR_CHEST).contents.OfType<RuneItem>()).Rune;
            Assert.Contains(rules.Runes.Runes[rune.id].rarity, small.Rarities);
            // Opening a box does not record the rune, so the test does, and the next box sees it
            // as owned. Add gives false for a duplicate, so this also proves that no rune is drawn
            // twice.
            Assert.True(account.Runes.Add(rune));
            // A rune for another character is accepted only once the selected one has all the
            // runes of this box's rarities.
            Assert.True(rune.animal == account.Selected || rules.Runes.Runes.Keys.All(id => account.Runes.Contains(new Rune(account.Selected, id))
                || !small.Rarities.Contains(rules.Runes.Runes[id].rarity)));
        }

        // Nothing is lacking any more, so even a chance of 1 adds no rune.
        Assert.Empty(prizes.Open(account, ChestItem.ZEPHOR_CHEST).contents.OfType<RuneItem>());
    }

    [Fact]
    public void A_player_s_runes_change_the_health_speed_shield_and_abilities_that_the_match_gives_it()
    {
        var runes = new PlayerRunes("hp 100 & %-hp 10 & %-movement-speed 4 & shield 200 & %-ability-mod Bomb damage 5 & %-special-ability-cd -10 & hp-regen 20 2");
        // The flat bonus comes before the percentage: (1000 + 100) * 1.10 = 1210, where the other
        // order would give 1200. Speed is 3.5 * 1.04 = 3.64.
        Assert.Equal((ushort)1210, runes.Health(1000));
        Assert.Equal(3.64f, runes.Speed(3.5f), 4);
        Assert.Equal(200f, runes.Shield);
        Assert.Equal(((ushort)20, 2f), runes.Regeneration);
        var unchanged = new PlayerRunes("");
        Assert.Equal((ushort)1000, unchanged.Health(1000));
        Assert.Equal(0f, unchanged.Shield);
    }
}
