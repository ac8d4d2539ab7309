/*
 * Fixes the item type and copies by rune; the base reads, writes and hashes.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Common.Runes.Items;

/// <summary>A pack that holds a rune.</summary>
[Item(ItemType.RunePack)]
public sealed class RunePackItem(Rune rune) : RuneItemBase(ItemType.RunePack, rune)
{
    public RunePackItem() : this(default)
    {
    }

    public override RunePackItem Copy() => new(rune);
}
