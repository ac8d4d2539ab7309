/*
 * Callers pass a rarity to Set, and each concrete class turns it into a colour, sprite, material
 * or gradient on its target. Colours and sprites are indexed through Pick, materials go through a
 * switch, and gradients are searched for in a list. The classes differ on a rarity that has no
 * look: colours and gradients turn white, sprites fall back to common, and materials throw.
 */
namespace Tamblor.Client.UI;

/// <summary>Holds a look for each rarity, and applies the one that it is told.</summary>
public abstract class RaritySwitcher : Behaviour
{
    public abstract void Set(Rarity rarity);

    /// <summary>A rarity's entry among looks that run from common to hyper.</summary>
    protected static T Pick<T>(Rarity rarity, T other, params ReadOnlySpan<T> looks) =>
        (uint)rarity < looks.Length ? looks[(int)rarity] : other;
}

/// <summary>Colours a graphic for a rarity.</summary>
public abstract class RarityTintSwitcher : RaritySwitcher
{
    public Color commonColor = ColorDatabase.Rarity.None;
    public Color rareColor = ColorDatabase.Rarity.Rare;
    public Color epicColor = ColorDatabase.Rarity.Epic;
    public Color legendaryColor = ColorDatabase.Rarity.Legendary;
    public Color mythicColor = ColorDatabase.Rarity.Mythic;
    public Color hyperColor = ColorDatabase.Rarity.Hyper;

    protected abstract Graphic Target { get; }

    /// <summary>
    /// Pick uses the rarity's number as an index, so the colours must stand in that order: 0 gives
    /// commonColor and 5 gives hyperColor. 6 gives white, and so does -1, which the cast to uint
    /// turns into a huge number.
    /// </summary>
    public override void Set(Rarity rarity) =>
        Target.Color = Pick(rarity, Color.White, commonColor, rareColor, epicColor, legendaryColor, mythicColor, hyperColor);
}

public sealed class RarityColorSwitcher : RarityTintSwitcher
{
    public required Graphic image;

    protected override Graphic Target => image;
}

public sealed class RarityTextColorSwitcher : RarityTintSwitcher
{
    /// <summary>The label of its own object unless another is given.</summary>
    public Label? text;

    /// <summary>
    /// Without a text, the label is looked up on each use and not stored in the field.
    /// </summary>
    protected override Graphic Target => text ?? SceneObject.Require<Label>();
}

/// <summary>Shows the rarity's suffixed sprite if there is one, else the one that it was given for the rarity.</summary>
public sealed class RaritySpriteSwitcher : RaritySwitcher
{
    public required Image image;
    public RarityExtension.RarityType rarityType;
    public string suffix = "";
    public Sprite? common;
    public Sprite? rare;
    public Sprite? epic;
    public Sprite? legendary;
    public Sprite? mythic;
    public Sprite? hyper;

    public void Set(Sprite? sprite) => image.Sprite = sprite;

    /// <summary>
    /// An empty suffix skips the database. Only a rarity outside the six looks falls back to
    /// common; one whose own field is unset gives a null sprite.
    /// </summary>
    public override void Set(Rarity rarity) =>
        Set(suffix.Length > 0 && SpriteDatabase.TryGetRaritySprite(out var sprite, rarity, rarityType, suffix)
            ? sprite
            : Pick(rarity, common, common, rare, epic, legendary, mythic, hyper));
}

public sealed class RarityParticleMaterialSwitcher : RaritySwitcher
{
    public required ParticleSystem particle;
    public required Material common;
    public required Material rare;
    public required Material epic;
    public required Material legendary;
    public required Material mythic;
    public required Material hyper;

    /// <summary>
    /// An unlisted rarity throws before the assignment, so the particle system keeps its material.
    /// </summary>
    public override void Set(Rarity rarity) => particle.SharedMaterial = rarity switch
    {
        Rarity.None => common,
        Rarity.Rare => rare,
        Rarity.Epic => epic,
        Rarity.Legendary => legendary,
        Rarity.Mythic => mythic,
        Rarity.Hyper => hyper,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
    };
}

public sealed record RarityGradient(Rarity rarity, Gradient gradient, float offset = 0);

public sealed class GradientRaritySwitcher : RaritySwitcher
{
    public required GraphicGradient graphicGradient;
    public RarityGradient[] gradients = [];

    public override void Set(Rarity rarity)
    {
        // The first entry for a rarity wins. With no match Find returns null, and an empty
        // gradient at offset 0 is set, so no earlier look lingers.
        var look = Array.Find(gradients, entry => entry.rarity == rarity);
        graphicGradient.Set(look?.gradient ?? new Gradient(), look?.offset ?? 0);
    }
}
