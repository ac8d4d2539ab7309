using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// Each special as the user aims and casts it, and as a rival casts it at the user, photographed in mid-cast from the match camera.
/// </summary>
public sealed class SpecialLookTests
{
    private static readonly Vector3 TowardsRival = Vector3.Normalize(new Vector3(3, 0, 2));

    /// <summary>The character, how long into the cast to look, and what the server then tells of the rival's cast.</summary>
    public static TheoryData<Animal, float, byte[]> Casts => new()
    {
        { Animal.Vivi, 0.35f, Bytes(w => w.Put(Me)) },
        { Animal.Hitz, 0.5f, Bytes(w => { w.Put((byte)ClientHitzAbility.EventType.Target); w.Put(Me); w.Put(true); }) },
        { Animal.Brie, 0.2f, [] },
        { Animal.Giro, 0.5f, [] },
        { Animal.Polaris, 0.6f, Bytes(w => { w.Put((byte)1); w.Put(0f); w.Put(0f); w.Put((short)1500); }) },
        { Animal.Lullaby, 0.8f, Bytes(w => { w.Put((byte)1); w.Put((byte)1); w.Put(Me); }) },
        { Animal.Rarez, 0.45f, [] },
        { Animal.Truffy, 0.35f, [] },
        { Animal.Quaker, 0.4f, [] },
        { Animal.Zappy, 0.15f, [] },
        { Animal.Blimpy, 0.5f, [] },
        { Animal.Hamsto, 0.6f, [] },
        { Animal.Chunkey, 0.15f, [] },
        { Animal.Iggy, 0.15f, [] },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public Task A_special_reads_at_a_glance_in_mid_cast(Animal animal, float lookAfter, byte[] rivalNews) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game) { Animals = (animal, animal) });
        Ability mine = Player(Me).SpecialAbility;
        Ability theirs = Player(Rival).SpecialAbility;
        Assert.Equal(AbilityFactory.GetCharacterAbilityType(animal), mine.GetType());

        // The rival casts at the user, as the server relays it: the state before, the aim, and the aim again as payload.
        Vector3 back = -TowardsRival;
        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.Ability, theirs.Id, 0, false, AbilityState.Ready, back.X, back.Z, true, back.X, back.Z);
        game.WaitUntil(() => theirs.State == AbilityState.Active, seconds: 5);
        if (rivalNews.Length > 0)
        {
            server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.AbilityDataEvent, theirs.Id, (Action<NetworkDataWriter>)(w => w.PutBytes(rivalNews)));
        }

        RawInput.QueueGamepadStick(GamepadStick.Right, new Vector2(TowardsRival.X, TowardsRival.Z));
        RawInput.QueueKey(Key.Space, down: true);
        game.Wait(0.3);
        game.Screenshot($"special-{animal.ToString().ToLowerInvariant()}-aim");
        RawInput.QueueKey(Key.Space, down: false);

        var request = server.Take(ENTITY_EVENT, PlayerNetEvent.Ability);
        Assert.Equal(mine.Id, request.GetUShort());
        int tick = request.GetInt();
        server.Send(
            ENTITY_EVENT, Me, PlayerNetEvent.Ability, mine.Id, tick, false, AbilityState.Ready, TowardsRival.X, TowardsRival.Z, false);
        game.WaitUntil(() => mine.State != AbilityState.Ready, seconds: 5);
        game.Wait(lookAfter);
        game.Screenshot($"special-{animal.ToString().ToLowerInvariant()}-cast");
    });

    private static byte[] Bytes(Action<NetworkDataWriter> write)
    {
        var writer = new NetworkDataWriter();
        write(writer);
        return writer.Written.ToArray();
    }
}
