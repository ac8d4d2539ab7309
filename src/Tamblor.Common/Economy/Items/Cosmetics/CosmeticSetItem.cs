/*
 * Gives skin sets a type code; IdentifiedItem stores the id and handles both formats.
 */
namespace Tamblor.Common.Items;

/// <summary>A whole skin set.</summary>
[Item(ItemType.CosmeticSet)]
public sealed class CosmeticSetItem(ushort id) : IdentifiedItem(ItemType.CosmeticSet, id)
{
    public CosmeticSetItem() : this(0)
    {
    }

    public override CosmeticSetItem Copy() => new(id);
}
