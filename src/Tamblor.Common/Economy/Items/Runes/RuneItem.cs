/*
 * Ties the rune type code to RuneItemBase, which receives the rune from the constructor.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Common.Runes.Items;

/// <summary>One rune.</summary>
[Item(ItemType.Rune)]
public sealed class RuneItem(Rune rune) : RuneItemBase(ItemType.Rune, rune)
{
    public RuneItem() : this(default)
    {
    }

    public override RuneItem Copy() => new(rune);
}
