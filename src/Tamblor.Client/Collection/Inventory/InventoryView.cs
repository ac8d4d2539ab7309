namespace Tamblor.Client.Collection;

/// <summary>The inventory of an earlier lobby, before the characters had a grid of their own. No lobby builds it.</summary>
public sealed class InventoryView : Menu
{
    public override string Name => "header-inventory".ToLsTag();
}

/// <summary>The controller of <see cref="InventoryView"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class InventoryViewComponent : ViewComponent<InventoryView>;

/// <summary>A rarity and its sprite, as screens set them up.</summary>
public readonly record struct RaritySprite(Rarity rarity, Sprite sprite);
