/*
 * Puts on a clone of the material for the given rarity, then writes the rarity's colour into the
 * renderer's material and into the start colour of the listed particle systems.
 */
namespace Tamblor.Graphics;

/// <summary>Colours a pickup by its rarity: gold for a legendary one, blue for the rest.</summary>
public sealed class ItemVisuals : Behaviour
{
    private const string RarityColor = "_RarityColor";
    private const string Max = "_Max";
    private const float LegendaryMax = 1;
    private const float OtherMax = 4;

    public MeshRenderer? meshRenderer;
    public Material? normalMaterial;
    public Material? goldenMaterial;
    public ParticleSystem[] particleSystems = [];

    public void SetRarity(Rarity rarity)
    {
        var isLegendary = rarity == Rarity.Legendary;
        var (color, max) = isLegendary ? (ColorDatabase.Rarity.Legendary, LegendaryMax) : (ColorDatabase.Rarity.Rare, OtherMax);
        // Without a golden material neither kind is swapped, and the colours go onto the material
        // already worn.
        if (goldenMaterial is not null && (isLegendary ? goldenMaterial : normalMaterial) is { } material)
        {
            // The values set below land in the clone, so the material held in the field keeps its
            // own.
            meshRenderer?.Material = material.Clone();
        }

        if (meshRenderer is not null)
        {
            meshRenderer.Material.SetColor(RarityColor, color);
            meshRenderer.Material.SetFloat(Max, max);
        }
        foreach (var particles in particleSystems)
        {
            particles.StartColor = color;
        }
    }
}
