namespace Tamblor.Graphics;

/// <summary>Colours a pickup by its rarity: gold for a legendary one, blue for the rest.</summary>
public sealed class ItemVisuals : Behaviour
{
    public MeshRenderer? meshRenderer;
    public Material? normalMaterial;
    public Material? goldenMaterial;
    public ParticleSystem[] particleSystems = [];

    public void SetRarity(Rarity rarity)
    {
        var isLegendary = rarity == Rarity.Legendary;
        var color = isLegendary ? ColorDatabase.Rarity.Legendary : ColorDatabase.Rarity.Rare;
        if (goldenMaterial is not null && (isLegendary ? goldenMaterial : normalMaterial) is { } material)
        {
            meshRenderer?.Material = material.Clone();
        }

        meshRenderer?.Material.Color = color;
        foreach (var particles in particleSystems)
        {
            particles.StartColor = color;
        }
    }
}
