/*
 * Checks two things about client abilities: the bytes of an activation request, and the aiming
 * shape and icon that each ability reports. The request test prepares one buffer twice and reads
 * it back, to show that the later call replaces the earlier. The other tests read
 * IAbilityIndicatorProperty and IAbilityIcon from newly built abilities. They share no state, and
 * StillPlayer stands in as the owner wherever a constructor needs a player.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Game;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests;

public sealed class AbilityRequestTests
{
    /// <summary>
    /// The two leading bytes, the two-byte ability id and the four-byte tick make 8 bytes; an aim
    /// of two floats adds 8 more, giving 16.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 16)]
    public void A_request_is_written_again_over_its_header_with_the_aim_only_when_the_ability_samples_it(bool aims, int length)
    {
        Ability ability = aims ? new ClientWhirlwindAbility(new StillPlayer()) : new ClientBombAbility(new StillPlayer());
        NetworkDataWriter writer = VrkPackets.AbilityHeader(ability.Id);
        var action = new AbilityAction(writer, ability, caster: null!);

        action.PrepareNetBuffer(1, 2, tick: 7);
        // The second call must overwrite what the first wrote after the header. If it appended
        // instead, the length would exceed the expected one and the tick read back would be 7, not
        // 9.
        action.PrepareNetBuffer(0.5f, -1, tick: 9);

        Assert.Equal(length, writer.Length);
        var reader = new NetworkDataReader(writer.ToArray());
        // Tuple elements are evaluated from left to right, so these reads consume the packet in
        // the order it was written.
        Assert.Equal(((byte)5, (byte)16, ability.Id, 9), (reader.GetByte(), reader.GetByte(), reader.GetUShort(), reader.GetInt()));
        // The floats are read only for an ability that aims; otherwise the packet has ended after
        // the tick and a read would run past it.
        Assert.Equal(aims ? (0.5f, -1f) : default, aims ? (reader.GetFloat(), reader.GetFloat()) : default);
    }

    [Fact]
    public void Area_abilities_aim_with_their_shapes_and_sizes()
    {
        IAbilityIndicatorProperty blower = new ClientBambooBlowerAbility(new StillPlayer());
        IAbilityIndicatorProperty storm = new ClientSnowstormAbility(new StillPlayer());

        Assert.Equal((AbilityIndicatorRestriction.FirstCollisionTowards, AbilityIndicatorType.Line, 4f, 1.5f, true),
            (blower.IndicatorRestriction, blower.Type, blower.IndicatorRange, blower.IndicatorSize, blower.CanBeVisible));
        Assert.Equal((AbilityIndicatorRestriction.None, AbilityIndicatorType.Circle, 2.5f, 2.5f, true),
            (storm.IndicatorRestriction, storm.Type, storm.IndicatorRange, storm.IndicatorSize, storm.CanBeVisible));
        // Icon ids have to be listed by hand, since they can't be derived from the class name:
        // ClientExplosiveVinesAbility answers with the sloth icon.
        Assert.Equal(["icon-ability-bambooblower", "icon-ability-sloth", "icon-ability-snowstorm"],
            new IAbilityIcon[] { (IAbilityIcon)blower, new ClientExplosiveVinesAbility(new StillPlayer()), (IAbilityIcon)storm }
                .Select(ability => ability.IconId));
    }

    [Fact]
    public void Leaping_thrown_and_singing_abilities_aim_with_their_shapes_and_sizes()
    {
        var player = new StillPlayer();
        Ability[] abilities =
        [
            new ClientBonkAbility(player), new ClientEnrageAbility(player), new ClientBoomerangAbility(player), new ClientHitzAbility(player),
            new ClientLullabyAbility(player),
        ];

        // The rows are matched to the abilities by position, so both lists must keep the same
        // order. A zero is a valid figure here: the second ability has size 0 and the last has
        // range 0, yet both can be visible.
        Assert.Equal(
            [
                (AbilityIndicatorRestriction.None, AbilityIndicatorType.Circle, 1.25f, 2f, "icon-ability-bonk"),
                (AbilityIndicatorRestriction.FirstCollisionFrom, AbilityIndicatorType.Circle, 2f, 0f, "icon-ability-enrage"),
                (AbilityIndicatorRestriction.FirstCollisionTowards, AbilityIndicatorType.Line, 5f, 1.5f, "icon-ability-boomerang"),
                (AbilityIndicatorRestriction.FirstCollisionTowards, AbilityIndicatorType.Line, 5f, 1.5f, "icon-ability-linkstrikez"),
                (AbilityIndicatorRestriction.None, AbilityIndicatorType.Circle, 0f, 3.5f, "icon-ability-dreamyserenade"),
            ],
            abilities.Select(ability => (IAbilityIndicatorProperty)ability).Select(aim =>
                (aim.IndicatorRestriction, aim.Type, aim.IndicatorRange, aim.IndicatorSize, ((IAbilityIcon)aim).IconId)));
        Assert.All(abilities, ability => Assert.True(((IAbilityIndicatorProperty)ability).CanBeVisible));
    }
}

/// <summary>A player that stands still and is never asked anything.</summary>
file sealed class StillPlayer : IPlayerEntity
{
    public ushort id => 1;

    public Vector3 Position { get; set; }

    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public float LogicalScale => 1;

    public bool CanMove => true;

    public Action<IEntity?, float>? OnDamageTaken { get; set; }

    public Action<IEntity>? OnDied { get; set; }

    public PlayerState State => PlayerState.None;

    /// <summary>
    /// The modifier is only created and returned, not stored, so State stays None whatever an
    /// ability adds.
    /// </summary>
    public PlayerStateModifier AddPlayerStateModifier(PlayerState state, IEffectInstigator<IEntity>? source) => new(state, source);

    public PlayerStateModifier AddPlayerStateModifier(PlayerState state, float duration, IEffectInstigator<IEntity>? source) =>
        new PlayerDurationStateModifier(state, duration, source);
}
