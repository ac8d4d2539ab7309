/*
 * Checks how Frame turns a cosmetic item into a position and a rotation offset on its renderer, by
 * running one theory over a weapon, a hat and a bomb. The expected values include the item's own
 * offset: the weapon's 4.5 in Z contains the 1 from its UnitZ.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class CosmeticFramingTests
{
    public static TheoryData<CosmeticItemData, Vector3, Vector3> Items => new()
    {
        { new WeaponItemData { id = 1, itemName = "", renderPositionOffset = Vector3.UnitZ }, new(0.05f, 0, 4.5f), new(-4, 0, -45) },
        { new HatItemData { id = 1, itemName = "", renderPositionOffset = Vector3.UnitZ }, Vector3.UnitZ, Vector3.Zero },
        {
            new BombItemData
            {
                // With isDebugRenderOffset set, the debug offsets stand in for the ordinary one:
                // UnitY shows in the expected height of 2.25, and UnitZ must add nothing.
                id = 1, itemName = "", renderPositionOffset = Vector3.UnitZ, isDebugRenderOffset = true,
                debugRenderPositionOffset = Vector3.UnitY, debugRenderRotationOffset = new(0, 10, 0),
            },
            new(0, 2.25f, 6.5f), new(-4, 10, 0)
        },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_cosmetic_is_framed_by_its_kind_plus_its_own_offsets_or_its_tuning_ones(CosmeticItemData item, Vector3 position, Vector3 rotation)
    {
        using var host = new HeadlessHost();
        var renderable = new SceneObject("cosmetic").Add<Renderable>();
        CosmeticRenderObject.Frame(renderable, item);
        Assert.Equal((position, rotation), (renderable.PositionOffset, renderable.RotationOffset));
    }
}
