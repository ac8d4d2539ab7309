namespace Tamblor.Common.Items;

/// <summary>Declares the type code of an item kind: the code that <see cref="Item.Factory"/> builds that kind for.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ItemAttribute(ItemType type) : Attribute
{
    public readonly ItemType type = type;
}
