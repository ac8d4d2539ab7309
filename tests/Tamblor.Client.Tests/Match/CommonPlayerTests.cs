/*
 * Checks how a player's stars set its size and speed, and how an overridden facing is normalised,
 * on a bare player entity with a base speed of 4.
 */
using Tamblor.Client.Match;
using Tamblor.Engine;

namespace Tamblor.Client.Tests;

public sealed class CommonPlayerTests : HeadlessMatchTest
{
    private static CommonPlayerEntity NewPlayer() =>
        new SceneObject("player").Add(new CommonPlayerEntity { attachments = new(null!, null!, null!, null!, null!, []), baseSpeed = 4 });

    /// <summary>
    /// Every ten full stars make a level, up to three, and each level adds 0.15 scale and 0.05
    /// speed: 29 stars are level 2, so 0.45 + 0.3 = 0.75, and 500 count like 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0.45f, 0f)]
    [InlineData(9, 0.45f, 0f)]
    [InlineData(10, 0.6f, 0.05f)]
    [InlineData(29, 0.75f, 0.1f)]
    [InlineData(30, 0.9f, 0.15f)]
    [InlineData(500, 0.9f, 0.15f)]
    public void Stars_grow_the_player_and_speed_it_up_three_levels_at_most(int stars, float scale, float extraSpeed)
    {
        CommonPlayerEntity player = NewPlayer();
        player.stars = (ushort)stars;

        Assert.Equal(scale, player.LogicalScale, 0.0001f);
        Assert.Equal(extraSpeed, player.AdditionalSpeed, 0.0001f);
        Assert.Equal(4 + extraSpeed, player.GetMaxSpeed(), 0.0001f);
    }

    [Fact]
    public void An_overridden_facing_is_kept_as_a_direction_and_one_of_next_to_no_length_is_ignored()
    {
        CommonPlayerEntity player = NewPlayer();

        player.OverrideForward(new Vector3(3, 0, 4));
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), player.Forward);
        // Normalised, this vector would face straight along Z, so the unchanged facing shows that
        // it was dropped.
        player.OverrideForward(new Vector3(0, 0, 1e-6f));
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), player.Forward);
    }
}
