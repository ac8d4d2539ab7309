using Tamblor.Client.Match;
using Tamblor.Content.Effects;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>What ground shows in the seconds before it falls: cracks that spread in steps as the fall nears.</summary>
public static class CrumblingGround
{
    /// <summary>A cell's ground stands a block below the surface that players walk on; the cracks lie just above that surface.</summary>
    private const float AboveTop = 1.02f;

    private static readonly Color CrackColor = Color.Hex(0x3B2416, 0.92f);

    /// <summary>
    /// One copy is made before play, so that the cracks' picture is painted behind the loading screen and not in the frame in which
    /// the ground first crumbles, which it stopped for most of a tenth of a second.
    /// </summary>
    public static void Register() => EffectCatalog.Add(CrumbleWarning.EffectKey, Cracks, amount: 1);

    private static SceneObject Cracks() => new SceneObject("Cracks")
        .WithChildren(Models.Model("Crack decal", Mesh.GroundQuad, Materials.Decal(EffectTextures.Cracks, CrackColor))
            .At(0, AboveTop, 0).As(out var decal))
        .With(new CrumbleWarning { decal = decal.Require<MeshRenderer>() });
}
